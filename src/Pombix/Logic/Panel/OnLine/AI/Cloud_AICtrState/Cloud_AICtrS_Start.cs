/*
 * Waits one to two seconds after Enable, then changes to Thinking; leaving the state cancels the
 * wait, so a late wake-up cannot pull a stopped computer back into play.
 */
namespace Game;

/// <summary>The moment that the computer takes before it first thinks.</summary>
public sealed class Cloud_AICtrS_Start(ICloud_AICtrFSM user) : ComputerState(user)
{
    private CancellationTokenSource? _wait;

    public override void OnStart() => ThinkLater((_wait = new CancellationTokenSource()).Token).Forget();

    public override void OnEnd() => _wait?.Cancel();

    private async Task ThinkLater(CancellationToken cancel)
    {
        await Delay.Milliseconds(Rng.Range(1000, 2000), cancel);
        ChangeTo(Cloud_AICtrState.Thinking);
    }
}
