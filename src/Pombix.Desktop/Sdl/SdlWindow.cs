using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pombix.Desktop;

/// <summary>The game's window: resizable, letterboxed, and drawn at its true size in pixels.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private const int IconSize = 128;
    private const float ShareOfDisplay = 0.9f;
    private const float SmallestScale = 0.2f;

    private readonly SDL_Window* _window;
    private readonly IPresenter _presenter;
    private readonly List<SKRectI> _changed = [];
    private SDL_Rect? _textArea;
    private bool _isExposed;

    /// <exception cref="NoDisplayException">The desktop refuses the window.</exception>
    public SdlWindow(string title, Sprite icon)
    {
        // "gl" insists on OpenGL even where it is emulated, and "cpu" passes over a driver that draws wrongly.
        // Without either, OpenGL is tried only where a graphics card may be behind it: a rejected driver stays
        // loaded, and an emulated one brings a compiler of some 60 MB with it.
        var choice = Environment.GetEnvironmentVariable("POMBIX_RENDERER");
        var tryGl = choice == "gl" || (choice != "cpu" && GlPresenter.MayHaveHardware());
        GlPresenter.RequestFormat();
        _window = tryGl ? Create(title, SDL_WindowFlags.SDL_WINDOW_OPENGL) : null;
        if (_window is not null && GlPresenter.TryCreate(_window, acceptEmulated: choice == "gl") is { } gl)
        {
            _presenter = gl;
        }
        else
        {
            SDL_DestroyWindow(_window);
            _window = Create(title, 0);
            _presenter = _window is not null ? new CpuPresenter(_window) : throw new NoDisplayException(SDL_GetError());
        }

        SetIcon(icon);
        SDL_SetWindowMinimumSize(_window, (int)(Screen.Width * SmallestScale), (int)(Screen.Height * SmallestScale));
        SDL_ShowWindow(_window);
    }

    public bool IsMinimised =>
        (SDL_GetWindowFlags(_window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    private SKSizeI Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Where the picture lies in the coordinates of events, which on a dense display are not pixels.</summary>
    private SKRect Viewport
    {
        get
        {
            var pixels = Pixels;
            var area = Screen.Viewport(pixels.Width, pixels.Height);
            var density = SDL_GetWindowPixelDensity(_window);
            return new SKRect(area.Left / density, area.Top / density, area.Right / density, area.Bottom / density);
        }
    }

    public Vector2 ToCanvas(float x, float y)
    {
        var view = Viewport;
        return new Vector2((x - view.Left) / view.Width, (view.Bottom - y) / view.Height) * Screen.Size;
    }

    /// <summary>Draws and shows a frame. Returns false if the picture is known to stand as it was.</summary>
    public bool Draw(Runtime runtime)
    {
        var pixels = Pixels;
        if (_presenter.Begin(pixels) is not { } canvas)
            return true;

        if (_presenter is not CpuPresenter kept)
        {
            runtime.Draw(canvas, pixels.Width, pixels.Height);
            _presenter.Present();
            return true;
        }

        // A picture that is kept is drawn and shown only where it changed, and not at all if nothing did.
        if (kept.IsBlank)
            runtime.ForgetDrawn();
        var drew = runtime.DrawChanges(canvas, pixels.Width, pixels.Height, _changed);
        if (drew)
            kept.Present(_changed);
        else if (_isExposed)
            kept.Present(null);
        _isExposed = false;
        return drew;
    }

    /// <summary>Shows the whole picture again with the next frame, for a window that lost what it showed.</summary>
    public void Expose()
    {
        _isExposed = true;
        (_presenter as CpuPresenter)?.Expose();
    }

    /// <summary>Turns typing on, with an input method's candidates beside an area of the canvas, or off.</summary>
    public void SetTextArea(Rect? canvasArea)
    {
        SDL_Rect? wanted = canvasArea is { } known ? FromCanvas(known) : null;
        if ((wanted?.x, wanted?.y, wanted?.w) == (_textArea?.x, _textArea?.y, _textArea?.w))
            return;

        if (wanted is { } area)
            SDL_SetTextInputArea(_window, &area, 0);
        if (wanted is null)
            SDL_StopTextInput(_window);
        else if (_textArea is null)
            SDL_StartTextInput(_window);
        _textArea = wanted;
    }

    /// <summary>Brings the window back and to the front.</summary>
    public void Raise()
    {
        if (IsMinimised)
            SDL_RestoreWindow(_window);
        SDL_RaiseWindow(_window);
    }

    public void Dispose()
    {
        _presenter.Dispose();
        SDL_DestroyWindow(_window);
    }

    private static SDL_Window* Create(string title, SDL_WindowFlags flags)
    {
        SDL_Rect display;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display)
            ? new Vector2(display.w, display.h)
            : new Vector2(1280, 720);
        var fit = room * ShareOfDisplay / Screen.Size;
        var size = Vector2.Round(Screen.Size * Math.Min(fit.X, fit.Y));

        // Hidden until it is known to work, so that a fall-back does not flash.
        flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow(title, (int)size.X, (int)size.Y, flags);
    }

    private SDL_Rect FromCanvas(Rect area)
    {
        var view = Viewport;
        var scale = view.Width / Screen.Width;
        return new SDL_Rect
        {
            x = (int)(view.Left + area.Min.X * scale),
            y = (int)(view.Bottom - area.Max.Y * scale),
            w = (int)(area.Width * scale),
            h = (int)(area.Height * scale),
        };
    }

    private void SetIcon(Sprite icon)
    {
        using var drawn = icon.Rasterize(IconSize, IconSize);
        using var straight = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var source = drawn.PeekPixels();
        source.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);

        var surface = SDL_CreateSurfaceFrom(
            IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, straight.GetPixels(), straight.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }
}
