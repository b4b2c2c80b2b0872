namespace Pombix.Desktop;

/// <summary>What a picture needs before it can be drawn, made ready ahead of the first one.</summary>
internal static class Sprites
{
    private const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8">
          <defs>
            <radialGradient id="a">
              <stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000" stop-opacity="0.5"/>
            </radialGradient>
            <linearGradient id="b">
              <stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000"/>
            </linearGradient>
          </defs>
          <circle cx="4" cy="4" r="3" fill="url(#a)" stroke="#000" stroke-width="0.5"/>
          <path d="M1 1 Q4 8 7 1 Z" fill="url(#b)" opacity="0.5"/>
          <rect x="1" y="1" width="2" height="2" rx="1" fill="#fff"/>
        </svg>
        """;

    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2);

    private static Thread? _warmUp;

    /// <summary>
    /// Turning the first picture into pixels loads and compiles much code: this does it beside the start of the
    /// host, which draws nothing.
    /// </summary>
    public static void StartWarmUp()
    {
        _warmUp = new Thread(WarmUp) { IsBackground = true, Name = "Warm-up" };
        _warmUp.Start();
    }

    /// <summary>Waits for the warm-up, so that no picture is drawn beside it by a library with shared state.</summary>
    public static void FinishWarmUp() => _warmUp?.Join(WarmUpTime);

    private static void WarmUp()
    {
        try
        {
            Sprite.FromSvg("warm-up", Sample).Rasterize(8, 8).Dispose();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // It only saves time, and the real pictures report their own faults, on the thread that logs.
        }
    }
}
