namespace Pombix.Engine;

/// <summary>Collects the host's input, in canvas units, and deals it out frame by frame.</summary>
public sealed class InputQueue
{
    private readonly Queue<Report> _reports = [];
    private readonly Touch[] _touch = new Touch[1];
    private float _waitingWheel;
    private bool _isReportedDown;
    private bool _isDown;
    private int _touchCount;

    /// <summary>Where text is being typed, if anywhere; the host turns text input on and off by it.</summary>
    public Rect? TextArea { get; internal set; }

    /// <summary>Whether everything reported so far has been dealt out.</summary>
    public bool IsDrained => _reports.Count == 0 && _waitingWheel == 0;

    internal InputModule? Module { get; set; }
    internal Vector2 Position { get; private set; } = new(-1, -1);
    internal float Wheel { get; private set; }
    internal List<KeyEvent> Keys { get; } = [];
    internal Keyboard Keyboard { get; } = new();

    internal ReadOnlySpan<Touch> Touches => _touch.AsSpan(0, _touchCount);

    public void MovePointer(Vector2 position) => _reports.Enqueue(new(position, _isReportedDown));

    public void PressPointer(Vector2 position) => _reports.Enqueue(new(position, _isReportedDown = true));

    public void ReleasePointer(Vector2 position) => _reports.Enqueue(new(position, _isReportedDown = false));

    /// <summary>Positive notches turn the wheel away from the player.</summary>
    public void TurnWheel(float notches) => _waitingWheel += notches;

    public void Send(KeyEvent keyEvent) => _reports.Enqueue(new Report { Key = keyEvent });

    /// <summary>Reports that a key went down or up; typing and repeats go through <see cref="Send"/>.</summary>
    public void SetKey(Key key, bool isDown) => Keyboard.Report(key, isDown);

    internal void BeginFrame()
    {
        Keyboard.BeginFrame();
        (Wheel, _waitingWheel) = (_waitingWheel, 0);
        var (wasDown, from) = (_isDown, Position);
        AdvancePointer();

        // Typing keeps its place among the clicks, since they give a field the focus and take it away.
        Keys.Clear();
        for (; _reports.TryPeek(out var next) && next.Key is { } key; _reports.Dequeue())
            Keys.Add(key);

        var phase = (wasDown, _isDown) switch
        {
            (false, _) => TouchPhase.Began,
            (true, false) => TouchPhase.Ended,
            _ => Position == from ? TouchPhase.Still : TouchPhase.Moved,
        };
        _touch[0] = new Touch(phase, Position, wasDown ? Position - from : Vector2.Zero);
        _touchCount = wasDown || _isDown ? 1 : 0;
    }

    /// <summary>A press, a drag and a release each get a frame of their own, however quickly they came.</summary>
    private void AdvancePointer()
    {
        var dragged = false;
        while (_reports.TryPeek(out var next) && next.Key is null && !(dragged && !next.IsDown))
        {
            _reports.Dequeue();
            dragged |= _isDown && next.Position != Position;
            Position = next.Position;
            if (next.IsDown != _isDown)
            {
                _isDown = next.IsDown;
                return;
            }
        }
    }

    /// <summary>A state of the pointer, or else a key.</summary>
    private readonly record struct Report(Vector2 Position, bool IsDown, KeyEvent? Key = null);
}
