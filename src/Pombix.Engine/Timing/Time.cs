namespace Pombix.Engine;

/// <summary>The frame's time in seconds. Game time is scaled and skips stalls; real time does neither.</summary>
public static class Time
{
    public static float Delta => Clock.Delta;
    public static float RealDelta => Clock.RealDelta;
    public static double Elapsed => Clock.Elapsed;
    public static double RealElapsed => Clock.RealElapsed;
    public static long Frame => Clock.Frame;
    public static float Scale { get => Clock.Scale; set => Clock.Scale = value; }

    private static FrameClock Clock => Runtime.Current.Clock;
}
