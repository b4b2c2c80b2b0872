namespace Game;

/// <summary>Follows one finger that came down in an area, and tells taps from drags. Off until enabled.</summary>
public sealed class G_ScreenDragInput : Component
{
    private const int NoFinger = -1;
    private const int RoomUnderTouch = 16;

    public Action? onEnable;
    public Action? onDisEnable;

    /// <summary>A touch began in the area, at this screen position.</summary>
    public Action<Vector2>? onStartDrag;

    public Action<Vector2>? onEndDrag;

    /// <summary>A touch was released without having become a drag.</summary>
    public Action<Vector2>? onClick;

    public Action<(Vector2 delta, Vector2 position)>? onDrag;

    /// <summary>The object's own rectangle, unless another is set.</summary>
    public Transform? DragArea;

    /// <summary>Whether a touch only counts where nothing else catches the pointer above the area.</summary>
    public bool isRaycast;

    /// <summary>How far a finger may stray before its touch is a drag.</summary>
    public float dragLimit_X = 4;

    public float dragLimit_Y = 4;
    public Camera? uiCamera;

    private readonly PointerEvent eventData = new();
    private readonly List<SceneObject> result = [];
    private bool isStartPosInRect;
    private Vector2 startPos;
    private int lastFingerID = NoFinger;

    public bool isEnable { get; set; }

    public bool isTouch { get; set; }

    public bool isDraging { get; set; }

    public void SetData(Camera? uiCamera) => this.uiCamera = uiCamera;

    public void SetEnable()
    {
        onEnable?.Invoke();
        isEnable = true;

        // Enabled as a game starts: the first touch of play would otherwise grow the list of what lies under it.
        if (isRaycast)
            result.EnsureCapacity(RoomUnderTouch);
    }

    /// <summary>A touch under way is forgotten without a callback.</summary>
    public void SetDisable()
    {
        onDisEnable?.Invoke();
        isEnable = isStartPosInRect = false;
        ForgetTouch();
    }

    protected override void OnCreate() => DragArea ??= Transform;

    protected override void OnFirstFrame()
    {
        Log.Warning(Screen.Width);
        Log.Warning(Screen.Height);
    }

    protected override void Update() => Track(Input.Touches);

    internal void Track(ReadOnlySpan<Touch> touches)
    {
        if (DragArea is null || uiCamera is null || !isEnable || touches.IsEmpty)
            return;

        var touch = Choose(touches);
        switch (touch.Phase)
        {
            // A quick repeated tap is judged by where the one before it began.
            case TouchPhase.Began when touch.TapCount == 1:
                isStartPosInRect = Hits(DragArea, uiCamera, touch.Position);
                if (isStartPosInRect)
                    Begin(touch.Position);
                break;
            case TouchPhase.Moved when isStartPosInRect && (isDraging || HasStrayed(touch.Position)):
                isDraging = true;
                onDrag?.Invoke((touch.Delta, touch.Position));
                break;
            case TouchPhase.Ended when isStartPosInRect && touch.FingerId == lastFingerID:
                (isDraging ? onEndDrag : onClick)?.Invoke(touch.Position);
                ForgetTouch();
                break;
        }
    }

    /// <summary>A new finger takes over from the one that is being followed.</summary>
    private Touch Choose(ReadOnlySpan<Touch> touches)
    {
        var chosen = touches[^1];
        foreach (var touch in touches)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                lastFingerID = touch.FingerId;
                return touch;
            }

            if (touch.FingerId == lastFingerID)
                chosen = touch;
        }

        return chosen;
    }

    private bool Hits(Transform area, Camera camera, Vector2 position)
    {
        if (!isRaycast)
            return area.Rect.Contains(area.ToLocal(camera.ScreenToWorld(position)));

        eventData.Position = Input.PointerPosition;
        Pointer.PickAll(eventData.Position, result);
        return result is [var topmost, ..] && topmost == area.SceneObject;
    }

    private void Begin(Vector2 position)
    {
        isTouch = true;
        startPos = position;
        onStartDrag?.Invoke(position);
    }

    private bool HasStrayed(Vector2 position) =>
        Math.Abs(position.X - startPos.X) > dragLimit_X || Math.Abs(position.Y - startPos.Y) > dragLimit_Y;

    private void ForgetTouch()
    {
        lastFingerID = NoFinger;
        isTouch = isDraging = false;
    }
}
