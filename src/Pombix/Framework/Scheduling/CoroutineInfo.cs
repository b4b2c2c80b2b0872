namespace Game;

/// <summary>A handle that can pause, stop and resume one routine.</summary>
public sealed class CoroutineInfo(IEnumerator routine)
{
    private readonly IEnumerator m_Coroutine = routine;
    private bool m_Running;
    private bool m_Paused;
    private int _starts;

    public delegate void FinishedDelegate();

    /// <summary>Raised when the routine ends, and when a stop takes effect after the wait in progress.</summary>
    public event FinishedDelegate? onFinished;

    public bool isRunning => m_Running;

    public bool isPaused => m_Paused;

    /// <summary>Runs the routine from where it stands; null if it is running already.</summary>
    public Routine? Start()
    {
        if (m_Running)
            return null;

        m_Running = true;
        return CoroutineController.Instance.StartRoutine(Drive(++_starts));
    }

    public void Pause() => m_Paused = true;

    public void Unpause() => m_Paused = false;

    public void Stop() => m_Running = m_Paused = false;

    // A wrapper that was stopped and replaced during one wait must not drive the routine alongside its successor.
    private IEnumerator Drive(int start)
    {
        while (m_Running && start == _starts)
        {
            if (m_Paused)
                yield return null;
            else if (m_Coroutine.MoveNext())
                yield return m_Coroutine.Current;
            else
                m_Running = false;
        }

        onFinished?.Invoke();
    }
}
