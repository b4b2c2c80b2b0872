using System.Diagnostics;

namespace Pombix.Playtest;

/// <summary>Runs frames on demand: in real time, or as fast as possible but never ahead of a reply.</summary>
internal sealed class FrameRunner(GameHost host, PlaytestOptions options)
{
    /// <summary>A reply that takes longer is left to the game's own time-outs, which need frames to fire.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private readonly FramePacer? _pacer = options.Realtime ? host.CreatePacer() : null;
    private readonly Stopwatch _standingStill = new();
    private int _due;

    public void RunFrame()
    {
        if (_pacer is null)
            AwaitReplies();
        else
            AwaitTurn(_pacer);
        host.Tick(_pacer?.TakeDropped() ?? 0);
    }

    /// <summary>Runs frames until a condition holds, for so many seconds at most, and tells whether it does.</summary>
    public bool RunUntil(Func<bool> condition, double seconds)
    {
        for (var left = Math.Round(seconds / host.FrameSeconds); !condition(); left--)
        {
            if (left <= 0)
                return false;
            RunFrame();
        }

        return true;
    }

    private void AwaitTurn(FramePacer pacer)
    {
        while (_due == 0 && (_due = pacer.TakeDue()) == 0)
            Thread.Sleep((int)Math.Ceiling(pacer.TimeUntil(1).TotalMilliseconds));
        _due--;
    }

    private void AwaitReplies()
    {
        // Replies due before the home screen is up wait for the server, which the host starts only then.
        if (!options.Impatient && host.Runtime.IsReplyDue)
            host.Server.Start();

        while (!options.Impatient && host.Runtime.IsReplyDue)
        {
            _standingStill.Start();
            if (_standingStill.Elapsed > Patience)
                return;

            Thread.Sleep(1);
            host.Runtime.RunContinuations();
        }

        _standingStill.Reset();
    }
}
