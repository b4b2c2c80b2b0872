using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pombix.Desktop;

/// <summary>
/// Draws on the processor into a picture that it keeps, which the window draws again only where it changed, and
/// copies it into the window only in frames that changed it.
/// </summary>
/// <remarks>
/// Copying only the changed rectangles, with <c>SDL_UpdateWindowSurfaceRects</c>, crashed in SDL's copy under X11 after
/// the window was resized; the whole copy costs little beside drawing and is made only when something changed.
/// </remarks>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private SKBitmap? _bitmap;
    private SKSurface? _surface;

    /// <summary>Whether the kept picture is new, and so blank, since the last <see cref="Begin"/>.</summary>
    public bool IsBlank { get; private set; }

    public SKCanvas? Begin(SKSizeI pixels)
    {
        IsBlank = false;
        if (_bitmap?.Info.Size != pixels)
        {
            Dispose();
            _bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = SKSurface.Create(_bitmap.Info, _bitmap.GetPixels(), _bitmap.RowBytes);
            IsBlank = true;
        }

        return _surface?.Canvas;
    }

    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null || _bitmap is null)
            return;

        SDL_ConvertPixels(
            Math.Min(_bitmap.Width, target->w), Math.Min(_bitmap.Height, target->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, _bitmap.GetPixels(), _bitmap.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _bitmap?.Dispose();
    }
}
