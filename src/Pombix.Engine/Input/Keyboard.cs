/*
 * Queues key reports as they arrive and replays them when a frame begins, so the three sets stay
 * fixed in between.
 */
namespace Pombix.Engine;

/// <summary>Which keys are down, and which went down or up in this frame.</summary>
internal sealed class Keyboard
{
    private readonly Queue<(Key Key, bool IsDown)> _reports = [];

    public HashSet<Key> Held { get; } = [];

    public HashSet<Key> Pressed { get; } = [];

    public HashSet<Key> Released { get; } = [];

    public void Report(Key key, bool isDown)
    {
        if (key != Key.None)
            _reports.Enqueue((key, isDown));
    }

    public void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
        while (_reports.TryDequeue(out var report))
        {
            // Add and Remove return false when nothing changes, which drops repeated downs; a down
            // and up within one frame puts the key in both Pressed and Released.
            if (report.IsDown ? Held.Add(report.Key) : Held.Remove(report.Key))
                (report.IsDown ? Pressed : Released).Add(report.Key);
        }
    }
}
