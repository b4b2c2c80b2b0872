using System.Globalization;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pombix.Desktop;

/// <summary>The desktop as a whole. This folder is the only place that makes native calls.</summary>
internal static unsafe class SdlDesktop
{
    /// <summary>The player's first choice of language, such as "zh_TW".</summary>
    public static string Locale
    {
        get
        {
            using var locales = SDL_GetPreferredLocales();
            if (locales is not { Count: > 0 })
                return CultureInfo.CurrentUICulture.Name;

            var first = locales[0];
            return $"{Marshal.PtrToStringUTF8((nint)first.language)}_{Marshal.PtrToStringUTF8((nint)first.country)}";
        }
    }

    /// <exception cref="NoDisplayException">There is no desktop.</exception>
    public static void Connect()
    {
        SDL_SetAppMetadata("Pombix", typeof(SdlDesktop).Assembly.GetName().Version!.ToString(3), "pombix");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Through this extension a quick click arrives twice under a window manager that intercepts and replays it.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Looking for a Wayland that is absent prints complaints of its own.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoDisplayException(SDL_GetError());

        var driver = SDL_GetCurrentVideoDriver();
        if (driver is "offscreen" or "dummy")
            throw new NoDisplayException($"only the {driver} driver is available");

        // Otherwise pictures drawn on the processor would be shown through the very OpenGL that was passed over.
        if (driver is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public static void Launch(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Console.Error.WriteLine($"Could not open {address.AbsoluteUri}: {SDL_GetError()}");
    }

    /// <summary>Finer than the runtime's own sleep, which counts whole milliseconds at best.</summary>
    public static void Sleep(TimeSpan time) => SDL_DelayNS((ulong)time.TotalNanoseconds);
}
