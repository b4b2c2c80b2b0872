using System.Diagnostics;

namespace Pombix.Desktop;

/// <summary>Runs the game in a window until that is closed.</summary>
internal static class MainLoop
{
    /// <summary>A minimised game runs its frames in batches, because waking up costs more than a frame does.</summary>
    private const int MinimisedBatch = FramePacer.MaxCatchUp - 1;

    /// <summary>How long after the start its garbage is given back, at the soonest: by then it has settled.</summary>
    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(6);

    /// <summary>How long the player must have left the game alone for a pause to pass unseen.</summary>
    private static readonly TimeSpan UntouchedTime = TimeSpan.FromSeconds(2);

    public static void Run(GameHost host, QuitSignals quit)
    {
        var runtime = host.Runtime;
        Sprites.FinishWarmUp();
        using var window = new SdlWindow("Pombix", Resources.Require<Sprite>("Art/icon"));
        using var speaker = SdlSpeaker.TryOpen(runtime.Mixer);
        var events = new SdlEvents(window, runtime.Input);
        var pacer = host.CreatePacer();
        host.StartedAgain += window.Raise;
        var settled = Stopwatch.StartNew();
        var started = Stopwatch.GetTimestamp();

        while (!quit.IsRaised)
        {
            SdlDesktop.Sleep(pacer.TimeUntil(runtime.IsInBackground ? MinimisedBatch : 1));
            events.Pump();
            if (events.IsCloseRequested)
                break;

            if (window.IsMinimised != runtime.IsInBackground)
            {
                runtime.SetBackground(!runtime.IsInBackground);
                speaker?.SetMuted(runtime.IsInBackground);
            }

            if (Stopwatch.GetElapsedTime(started) > CodeProfile.RecordingTime)
                CodeProfile.Stop();

            for (var due = pacer.TakeDue(); due > 0; due--)
                host.Tick(pacer.TakeDropped());

            window.SetTextArea(runtime.Input.TextArea);
            var isStill = runtime.IsInBackground || !window.Draw(runtime);

            // Loading leaves much garbage, and a collector that has seen a busy start keeps room for more. This gives
            // both back to the system, once, in a pause of some 30 ms: only while the picture stands still, so that
            // no frame of a game in play is lost to it, as it would be two seconds after a drop. The start is over
            // by then, and so is the recording of the code that it called.
            if (settled.IsRunning && settled.Elapsed > SettlingTime && isStill
                && (runtime.IsInBackground || Stopwatch.GetElapsedTime(events.LastInput) > UntouchedTime))
            {
                settled.Stop();
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                CodeProfile.Stop();
            }
        }
    }
}
