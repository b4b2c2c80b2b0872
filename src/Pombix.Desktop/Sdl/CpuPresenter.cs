using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pombix.Desktop;

/// <summary>Draws on the processor and copies each picture into the window.</summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private SKBitmap? _bitmap;
    private SKSurface? _surface;

    public SKCanvas? Begin(SKSizeI pixels)
    {
        if (_bitmap?.Info.Size != pixels)
        {
            Dispose();
            _bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = SKSurface.Create(_bitmap.Info, _bitmap.GetPixels(), _bitmap.RowBytes);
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
