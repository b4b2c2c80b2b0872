namespace Game;

/// <summary>Runs actions after seconds or frames, whatever becomes of the object that asked.</summary>
public sealed class CoroutineController : UnitySingleton<CoroutineController>
{
    /// <summary>A handle, not yet started, that can pause and stop the routine.</summary>
    public static CoroutineInfo? CreateCoroutine(IEnumerator? routine) =>
        routine is null ? null : new CoroutineInfo(routine);

    public void DelayDoAction(float delay, Action? action) => DelayDoAction(delay, realtime: false, action);

    public void DelayDoAction(float delay, bool realtime, Action? action)
    {
        delay = Math.Max(delay, 0);
        Run(action, realtime ? Wait.RealSeconds(delay) : Wait.Seconds(delay), times: 1);
    }

    public void DelayFrameDoAction(int frame, Action? action) => DelayFrameDoAction(frame, EndOfFrame: false, action);

    /// <summary>With no frames to wait, the action runs inside this call.</summary>
    public void DelayFrameDoAction(int frame, bool EndOfFrame, Action? action) =>
        Run(action, EndOfFrame ? Wait.EndOfFrame : null, times: frame);

    protected override void OnInit() => SceneObject.Unlisted = true;

    private void Run(Action? action, Wait? wait, int times)
    {
        if (action is not null)
            StartRoutine(Delay(action, wait, times));
    }

    private static IEnumerator Delay(Action action, Wait? wait, int times)
    {
        for (var i = 0; i < times; i++)
            yield return wait;
        action();
    }
}
