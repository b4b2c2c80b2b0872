namespace Game;

/// <summary>A countdown in game time that advances only while its owner ticks it, once a frame.</summary>
public sealed class Timer_Stopwatch(float time)
{
    /// <summary>The seconds that the next run lasts.</summary>
    public float time = time;

    /// <summary>Called by the first tick that begins with no time left.</summary>
    public Action? onFinish;

    public Action? onRestart;

    /// <summary>The seconds left.</summary>
    public float timer { get; set; }

    public bool isRun { get; set; }

    public void Update()
    {
        if (!isRun)
            return;

        if (timer <= 0)
        {
            Reset();
            onFinish?.Invoke();
        }

        timer -= Time.Delta;
    }

    public void Restart()
    {
        isRun = true;
        timer = time;
        onRestart?.Invoke();
    }

    public void Reset()
    {
        isRun = false;
        timer = 0;
    }

    /// <summary>Holds the countdown; setting <see cref="isRun"/> resumes it.</summary>
    public void Stop() => isRun = false;
}
