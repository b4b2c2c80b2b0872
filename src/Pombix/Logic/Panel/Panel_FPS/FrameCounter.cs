namespace Game;

/// <summary>Samples the frame rate, and keeps the worst of the recent samples.</summary>
public sealed class FrameCounter
{
    /// <summary>The length of one sample, in seconds.</summary>
    public float timeInterval = 0.5f;

    public int maxSamples = 10;

    private readonly List<float> m_FpsSamples = [];
    private float m_FpsTimer;
    private int m_FramesCount;
    private float m_Fps;
    private float m_RealDeltaTime;
    private double m_LastRealTimeSinceStartup;
    private float m_OnePercentLowFps;

    public string RateText => FormattableString.Invariant($"FPS: {m_Fps:F1}");

    /// <summary>Empty until enough samples are in.</summary>
    public string LowText =>
        m_FpsSamples.Count < maxSamples ? "" : FormattableString.Invariant($"1% Low: {m_OnePercentLowFps:F1}");

    /// <summary>Takes the real time that the first frame is measured from.</summary>
    public void Start(double now) => m_LastRealTimeSinceStartup = now;

    /// <summary>Counts a frame at this real time.</summary>
    public void Count(double now)
    {
        m_RealDeltaTime = (float)(now - m_LastRealTimeSinceStartup);
        m_LastRealTimeSinceStartup = now;
        m_FramesCount++;
        m_FpsTimer += m_RealDeltaTime;
        if (m_FpsTimer < timeInterval)
            return;

        m_Fps = m_FramesCount / Math.Max(timeInterval, 0.001f);
        m_FpsSamples.Add(m_Fps);
        if (m_FpsSamples.Count > maxSamples)
        {
            m_FpsSamples.RemoveAt(0);
            m_OnePercentLowFps = m_FpsSamples.Order().ElementAt(maxSamples / 100);
        }

        (m_FpsTimer, m_FramesCount) = (0, 0);
    }
}
