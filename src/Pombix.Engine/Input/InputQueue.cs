namespace Pombix.Engine;

/// <summary>Collects the host's input, in canvas units, and deals it out frame by frame.</summary>
public sealed class InputQueue
{
    private readonly Queue<(Vector2 Position, bool IsDown)> _pointer = [];
    private readonly List<KeyEvent> _waitingKeys = [];
    private readonly Touch[] _touch = new Touch[1];
    private float _waitingWheel;
    private bool _isReportedDown;
    private bool _isDown;
    private int _touchCount;

    /// <summary>Where on the screen text is being typed, if anywhere; the host turns text input on and off by it.</summary>
    public Rect? TextArea { get; internal set; }

    /// <summary>Whether everything reported so far has been dealt out.</summary>
    public bool IsDrained => _pointer.Count == 0 && _waitingKeys.Count == 0 && _waitingWheel == 0;

    internal InputModule? Module { get; set; }
    internal Vector2 Position { get; private set; } = new(-1, -1);
    internal float Wheel { get; private set; }
    internal List<KeyEvent> Keys { get; } = [];
    internal Keyboard Keyboard { get; } = new();

    internal ReadOnlySpan<Touch> Touches => _touch.AsSpan(0, _touchCount);

    public void MovePointer(Vector2 position) => _pointer.Enqueue((position, _isReportedDown));

    public void PressPointer(Vector2 position) => _pointer.Enqueue((position, _isReportedDown = true));

    public void ReleasePointer(Vector2 position) => _pointer.Enqueue((position, _isReportedDown = false));

    /// <summary>Positive notches turn the wheel away from the player.</summary>
    public void TurnWheel(float notches) => _waitingWheel += notches;

    public void Send(KeyEvent keyEvent) => _waitingKeys.Add(keyEvent);

    /// <summary>Reports that a key went down or up; what it types, and its repeats, go through <see cref="Send"/>.</summary>
    public void SetKey(Key key, bool isDown) => Keyboard.Report(key, isDown);

    internal void BeginFrame()
    {
        Keyboard.BeginFrame();
        (Wheel, _waitingWheel) = (_waitingWheel, 0);
        var (wasDown, from) = (_isDown, Position);
        AdvancePointer();

        // Typing that follows a click has to find the field that the click focuses.
        Keys.Clear();
        if (_pointer.Count == 0)
        {
            Keys.AddRange(_waitingKeys);
            _waitingKeys.Clear();
        }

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
        while (_pointer.TryPeek(out var next) && !(dragged && !next.IsDown))
        {
            _pointer.Dequeue();
            dragged |= _isDown && next.Position != Position;
            Position = next.Position;
            if (next.IsDown != _isDown)
            {
                _isDown = next.IsDown;
                return;
            }
        }
    }
}
