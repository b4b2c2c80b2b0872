using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pombix.Desktop;

/// <summary>Draws on the graphics card, through OpenGL.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;
    private const int StencilBits = 8;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private SKSizeI _size;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* gl, GRContext context)
    {
        _window = window;
        _gl = gl;
        _context = context;
    }

    /// <summary>Asks for the frame buffer that drawing needs; must precede the creation of the window.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        if (OperatingSystem.IsMacOS())
        {
            // Without this, macOS offers only OpenGL 2.1.
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        }
    }

    /// <summary>Whether the system may draw OpenGL on a graphics card, judged without loading a driver.</summary>
    /// <remarks>
    /// Linux reaches a card through direct rendering's device files, or the files of one maker's own driver, or
    /// under Windows through one more; with none of them, its OpenGL is emulated. A folder of devices that may not be
    /// read, as in some sandboxes, says nothing either way: OpenGL is tried then, and turned down if it is emulated.
    /// </remarks>
    public static bool MayHaveHardware()
    {
        try
        {
            return !OperatingSystem.IsLinux()
                || (Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri").Any())
                || File.Exists("/dev/nvidiactl") || File.Exists("/dev/dxg");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>Gives null if the window has no OpenGL that works.</summary>
    /// <param name="window">A window that was made for OpenGL.</param>
    /// <param name="acceptEmulated">Whether to settle for an OpenGL that itself runs on the processor.</param>
    public static GlPresenter? TryCreate(SDL_Window* window, bool acceptEmulated)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;

        if (acceptEmulated || !IsEmulated())
        {
            using var functions = GRGlInterface.Create(FindFunction);
            if (functions is not null && GRContext.CreateGl(functions) is { } context)
            {
                SDL_GL_SetSwapInterval(1);
                return new GlPresenter(window, gl, context);
            }
        }

        SDL_GL_DestroyContext(gl);
        return null;
    }

    public SKCanvas? Begin(SKSizeI pixels)
    {
        if (_surface is null || pixels != _size)
        {
            ReleaseSurface();
            _size = pixels;
            _target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, new(0, GlRgba8));
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface?.Canvas;
    }

    public void Present()
    {
        _context.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        ReleaseSurface();
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    // X11 answers every name with a stub, and calling the stubs for EGL crashes.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static bool IsEmulated()
    {
        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        var renderer = getString is null ? "" : Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "";
        string[] emulators = ["llvmpipe", "softpipe", "Software", "GDI Generic"];
        return emulators.Any(renderer.Contains);
    }

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
