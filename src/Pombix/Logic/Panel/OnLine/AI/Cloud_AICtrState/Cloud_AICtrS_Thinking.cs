/*
 * Draws a waiting time on entry, from the height of the pile, and changes to MergeDrop when the
 * stopwatch runs out.
 */
namespace Game;

/// <summary>The pause before each drop, which grows with the pile.</summary>
public sealed class Cloud_AICtrS_Thinking : ComputerState
{
    private readonly Timer_Stopwatch _stopwatch = new(1);

    public Cloud_AICtrS_Thinking(ICloud_AICtrFSM user) : base(user) =>
        _stopwatch.onFinish = () => ChangeTo(Cloud_AICtrState.MergeDrop);

    public override void OnStart()
    {
        var factor = user.animationCurve.Evaluate(Highest is { } top ? HeightRatio(top) : 0);
        // Milliseconds become seconds here. With the default limits, a factor of 0.4 draws from
        // 1.12 to 1.2 s, and a factor of 1 from 1.6 to 3 s.
        _stopwatch.time = Rng.Range((factor + 1) * user.thinkingTimeMin, factor * user.thinkingTimeMax) / 1000;
        _stopwatch.Restart();
    }

    public override void OnUpdate() => _stopwatch.Update();
}
