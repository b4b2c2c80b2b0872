using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pombix.Desktop;

/// <summary>
/// Draws on the processor into a picture that it keeps, which the window draws again only where it changed, and
/// copies into the window only the parts that changed.
/// </summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private const int MostRectangles = 16;
    private const int BytesPerPixel = 4;
    private const SDL_PixelFormat Drawn = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    private readonly SDL_Rect[] _rects = new SDL_Rect[MostRectangles];
    private SKBitmap? _bitmap;
    private SKSurface? _surface;

    /// <summary>The window surface that holds the whole picture, known by its properties, never reused.</summary>
    private SDL_PropertiesID _shown;

    /// <summary>The window surface that the picture is drawn into, if it is: see <see cref="Begin"/>.</summary>
    private SDL_PropertiesID _drawnInto;

    /// <summary>Whether the kept picture is new, and so blank, since the last <see cref="Begin"/>.</summary>
    public bool IsBlank { get; private set; }

    public SKCanvas? Begin(SKSizeI pixels)
    {
        IsBlank = false;

        // Where the window surface is of the picture's size and format, the picture is kept in it, drawn there
        // and not copied; a new window surface, as after every change of size, holds nothing yet.
        var target = SDL_GetWindowSurface(window);
        if (target is not null && target->format == Drawn && target->w == pixels.Width && target->h == pixels.Height
            && target->pitch % BytesPerPixel == 0)
        {
            var into = SDL_GetSurfaceProperties(target);
            if (into != _drawnInto || _surface is null)
            {
                Dispose();
                var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
                _surface = SKSurface.Create(info, (nint)target->pixels, target->pitch);
                (_drawnInto, _shown) = (into, into);
                IsBlank = true;
            }

            return _surface?.Canvas;
        }

        if (_drawnInto != 0 || _bitmap?.Info.Size != pixels)
        {
            Dispose();
            _bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = SKSurface.Create(_bitmap.Info, _bitmap.GetPixels(), _bitmap.RowBytes);
            IsBlank = true;
        }

        return _surface?.Canvas;
    }

    public void Present() => Present(null);

    /// <summary>Has the next <see cref="Present(IReadOnlyList{SKRectI})"/> show the whole picture again.</summary>
    public void Expose() => _shown = 0;

    /// <summary>Shows the parts of the picture that changed, or all of it for null.</summary>
    public void Present(IReadOnlyList<SKRectI>? changed)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        if (_drawnInto != 0)
        {
            PresentDrawn(target, changed);
            return;
        }

        if (_bitmap is null)
            return;

        // A window surface that is new, as after every change of size, holds nothing yet.
        var shown = SDL_GetSurfaceProperties(target);
        if (shown != _shown || changed is null || changed.Count > MostRectangles)
        {
            var whole = new SKRectI(0, 0, _bitmap.Width, _bitmap.Height);
            if (Copy(target, whole) is null || !SDL_UpdateWindowSurface(window))
                shown = 0;
            _shown = shown;
            return;
        }

        var count = 0;
        foreach (var rectangle in changed)
        {
            if (Copy(target, rectangle) is { } copied)
                _rects[count++] = copied;
        }

        if (count == 0)
            return;
        fixed (SDL_Rect* rects = _rects)
        {
            if (!SDL_UpdateWindowSurfaceRects(window, rects, count))
                _shown = 0;
        }
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _bitmap?.Dispose();
        (_surface, _bitmap) = (null, null);
        _shown = _drawnInto = 0;
    }

    /// <summary>Shows the changed parts of a picture drawn into the window surface itself.</summary>
    private void PresentDrawn(SDL_Surface* target, IReadOnlyList<SKRectI>? changed)
    {
        // Drawn into another surface than this one, it is not there: the next frame draws it whole into this one.
        if (SDL_GetSurfaceProperties(target) != _drawnInto)
            return;

        if (_shown != _drawnInto || changed is null || changed.Count > MostRectangles)
        {
            _shown = SDL_UpdateWindowSurface(window) ? _drawnInto : 0;
            return;
        }

        var count = 0;
        foreach (var area in changed)
        {
            var left = Math.Max(area.Left, 0);
            var top = Math.Max(area.Top, 0);
            var (width, height) = (Math.Min(area.Right, target->w) - left, Math.Min(area.Bottom, target->h) - top);
            if (width > 0 && height > 0)
                _rects[count++] = new SDL_Rect { x = left, y = top, w = width, h = height };
        }

        if (count == 0)
            return;
        fixed (SDL_Rect* rects = _rects)
        {
            if (!SDL_UpdateWindowSurfaceRects(window, rects, count))
                _shown = 0;
        }
    }

    /// <summary>Copies an area of the kept picture into the window surface, as far as both reach.</summary>
    private SDL_Rect? Copy(SDL_Surface* target, SKRectI area)
    {
        var bitmap = _bitmap!;
        var left = Math.Max(area.Left, 0);
        var top = Math.Max(area.Top, 0);
        var width = Math.Min(area.Right, Math.Min(bitmap.Width, target->w)) - left;
        var height = Math.Min(area.Bottom, Math.Min(bitmap.Height, target->h)) - top;
        if (width <= 0 || height <= 0)
            return null;

        var from = (byte*)bitmap.GetPixels() + ((long)top * bitmap.RowBytes) + (left * BytesPerPixel);
        if (target->format == Drawn)
        {
            // SDL's own copy between equal formats takes rows that are as long as the pitch for the whole of it,
            // and so runs past the end of both pictures for an area that does not start at the left edge.
            var to = (byte*)target->pixels + ((long)top * target->pitch) + (left * BytesPerPixel);
            var row = (long)width * BytesPerPixel;
            for (var y = 0; y < height; y++)
                Buffer.MemoryCopy(from + (y * (long)bitmap.RowBytes), to + (y * (long)target->pitch), row, row);
        }
        else
        {
            var to = (byte*)target->pixels + ((long)top * target->pitch) + (left * SDL_BYTESPERPIXEL(target->format));
            if (!SDL_ConvertPixels(
                    width, height, Drawn, (nint)from, bitmap.RowBytes, target->format, (nint)to, target->pitch))
                return null;
        }

        return new SDL_Rect { x = left, y = top, w = width, h = height };
    }
}
