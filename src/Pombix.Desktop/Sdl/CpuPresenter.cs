using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pombix.Desktop;

/// <summary>
/// Draws on the processor into a picture that it keeps, and copies into the window only the parts that changed.
/// </summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private const int MostRectangles = 16;

    private readonly SDL_Rect[] _rects = new SDL_Rect[MostRectangles];
    private SKBitmap? _bitmap;
    private SKSurface? _surface;
    private SDL_Surface* _shown;
    private (int Width, int Height) _shownSize;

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

    public void Present() => Present(null);

    /// <summary>Has the next <see cref="Present(IReadOnlyList{SKRectI})"/> copy the whole picture.</summary>
    public void Expose() => _shown = null;

    /// <summary>Shows the parts of the picture that changed, or all of it for null.</summary>
    public void Present(IReadOnlyList<SKRectI>? changed)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null || _bitmap is null)
            return;

        // A window surface that is new, or has a new size, holds nothing yet.
        if (target != _shown || (target->w, target->h) != _shownSize || changed is null
            || changed.Count > MostRectangles || SDL_BYTESPERPIXEL(target->format) != 4)
        {
            Copy(target, new SKRectI(0, 0, _bitmap.Width, _bitmap.Height));
            SDL_UpdateWindowSurface(window);
            _shown = target;
            _shownSize = (target->w, target->h);
            return;
        }

        var count = 0;
        foreach (var rectangle in changed)
        {
            if (Copy(target, rectangle) is { } copied)
                _rects[count++] = copied;
        }

        if (count > 0)
        {
            fixed (SDL_Rect* rects = _rects)
                SDL_UpdateWindowSurfaceRects(window, rects, count);
        }
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _bitmap?.Dispose();
        _shown = null;
    }

    private SDL_Rect? Copy(SDL_Surface* target, SKRectI area)
    {
        area.Intersect(new SKRectI(0, 0, Math.Min(_bitmap!.Width, target->w), Math.Min(_bitmap.Height, target->h)));
        if (area.IsEmpty)
            return null;

        var bytesPerPixel = SDL_BYTESPERPIXEL(target->format);
        var from = (byte*)_bitmap.GetPixels() + area.Top * _bitmap.RowBytes + area.Left * 4;
        var to = (byte*)target->pixels + area.Top * target->pitch + area.Left * bytesPerPixel;
        SDL_ConvertPixels(
            area.Width, area.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, (nint)from, _bitmap.RowBytes,
            target->format, (nint)to, target->pitch);
        return new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
    }
}
