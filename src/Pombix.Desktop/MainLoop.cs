namespace Pombix.Desktop;

/// <summary>Runs the game in a window until that is closed.</summary>
internal static class MainLoop
{
    /// <summary>A minimised game runs its frames in batches, because waking up costs more than a frame does.</summary>
    private const int MinimisedBatch = FramePacer.MaxCatchUp - 1;

    public static void Run(GameHost host, QuitSignals quit)
    {
        var runtime = host.Runtime;
        Sprites.FinishWarmUp();
        using var window = new SdlWindow("Pombix", Resources.Require<Sprite>("Art/icon"));
        using var speaker = SdlSpeaker.TryOpen(runtime.Mixer);
        var events = new SdlEvents(window, runtime.Input);
        var pacer = host.CreatePacer();
        host.StartedAgain += window.Raise;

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

            for (var due = pacer.TakeDue(); due > 0; due--)
                host.Tick(pacer.TakeDropped());

            window.SetTextArea(runtime.Input.TextArea);
            if (!runtime.IsInBackground)
                window.Draw(runtime);
        }
    }
}
