namespace Pombix.Engine;

/// <summary>
/// Moves a content rectangle behind the window of its parent, by drag and wheel, with inertia and elastic ends.
/// Content that is smaller than the window rests on the side of its pivot.
/// </summary>
public class ScrollView : Component, IPressHandler, IDragHandler, IWheelHandler
{
    private const float WheelStep = 160;
    private const float StopSpeed = 8;
    private const float LongestStep = 0.05f;

    // How quickly each of these fades, per second.
    private const float GlideDecay = 2.5f;
    private const float OverrunDecay = 30;
    private const float SpringDecay = 12;
    private const float WheelDecay = 18;
    private const float DragSpeedDecay = 25;

    private Vector2 _velocity;
    private Vector2 _wheelDistance;
    private Vector2? _grip;
    private Vector2 _lastOffset;
    private Vector2 _lastRange;

    /// <summary>What scrolls: a child of this object, or of a viewport below it.</summary>
    public Transform Content { get; set; } = null!;

    /// <summary>The window that the content is seen through.</summary>
    public Transform Viewport => Content.Parent!;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Hears the normalised position after each frame in which the content moved or was resized.</summary>
    public Action<Vector2>? ValueChanged { get; set; }

    /// <summary>From (0, 0) with the content's bottom left in view to (1, 1) with its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (offset, range, pivot) = (Offset, Range, Content.Pivot);
            return new Vector2(range.X > 0 ? offset.X / range.X : pivot.X, range.Y > 0 ? offset.Y / range.Y : pivot.Y);
        }
        set
        {
            Layout.Rebuild(Content);
            StopMovement();
            Offset = Confine(value * Range);
        }
    }

    /// <summary>1 at the top of the content, 0 at its bottom.</summary>
    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>How much larger the content is than the viewport.</summary>
    private Vector2 Range => Content.Size * Content.LocalScale - Viewport.Size;

    /// <summary>The viewport's bottom-left corner, from that of the content.</summary>
    private Vector2 Offset
    {
        get => Viewport.Rect.Min - (Content.LocalPosition + Content.Rect.Min * Content.LocalScale);
        set => Content.AnchoredPosition -= (value - Offset) * Axes;
    }

    public void StopMovement() => _velocity = _wheelDistance = Vector2.Zero;

    public void OnPointerDown(PointerEvent pointer) => StopMovement();

    public void OnPointerUp(PointerEvent pointer) { }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        _grip = Content.AnchoredPosition - Viewport.ScreenToLocal(pointer.Position - pointer.Delta);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (_grip is not { } grip)
            return;

        var wanted = Offset + Content.AnchoredPosition - (grip + Viewport.ScreenToLocal(pointer.Position));
        var overrun = wanted - Confine(wanted);

        // Past an end the content follows ever less, and never by more than half the viewport.
        var reach = Vector2.Max(Viewport.Size / 2, Vector2.One);
        Offset = wanted - overrun + overrun * reach / (Vector2.Abs(overrun) + 2 * reach);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => _grip = null;

    public void OnWheel(PointerEvent pointer)
    {
        _velocity = Vector2.Zero;
        _wheelDistance += pointer.Wheel * WheelStep * (Vertical ? Vector2.UnitY : -Vector2.UnitX);
    }

    protected override void OnCreate()
    {
        if (Viewport.SceneObject.Get<Clip>() is null)
            Viewport.SceneObject.Add<Clip>();

        // The gaps between the items have to catch a drag too.
        (Get<Graphic>() ?? SceneObject.Add(new Image { Color = Color.Clear })).TakesPointer = true;
    }

    protected override void OnDisable()
    {
        StopMovement();
        _grip = null;
    }

    protected override void LateUpdate()
    {
        var seconds = Math.Min(Time.RealDelta, LongestStep);
        if (_grip is null)
            Glide(seconds);
        else if (seconds > 0)
            _velocity = Vector2.Lerp((Offset - _lastOffset) / seconds, _velocity, Fade(DragSpeedDecay, seconds));

        if (Offset == _lastOffset && Range == _lastRange)
            return;

        ValueChanged?.Invoke(NormalizedPosition);

        // Read after the listeners: content that they lengthen has not moved, and must not count as speed.
        (_lastOffset, _lastRange) = (Offset, Range);
    }

    private static float Fade(float decay, float seconds) => MathF.Exp(-decay * seconds);

    private void Glide(float seconds)
    {
        var offset = Offset + _velocity * seconds;
        var overrun = (offset - Confine(offset)) * Axes;
        var speedKept = Fade(overrun == Vector2.Zero ? GlideDecay : OverrunDecay, seconds);
        _velocity = _velocity.Length() < StopSpeed ? Vector2.Zero : _velocity * speedKept;

        var wheelLeft = _wheelDistance.Length() < 0.5f ? Vector2.Zero : _wheelDistance * Fade(WheelDecay, seconds);
        offset = Confine(offset - overrun + _wheelDistance - wheelLeft);
        _wheelDistance = wheelLeft;

        if (overrun.Length() > 0.5f)
            offset += overrun * Fade(SpringDecay, seconds);
        if (((offset - Offset) * Axes).Length() > 0.01f)
            Offset = offset;
    }

    private Vector2 Confine(Vector2 offset)
    {
        var range = Range;
        var rest = Vector2.Min(range, Vector2.Zero) * Content.Pivot;
        return Vector2.Clamp(offset, rest, rest + Vector2.Max(range, Vector2.Zero));
    }
}
