namespace Pombix.Engine;

/// <summary>
/// Moves a content rectangle up and down behind its parent, by drag and wheel, with inertia and elastic ends.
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

    private float _velocity;
    private float _wheelDistance;
    private float? _grip;
    private float _lastOffset;
    private float _lastRange;

    /// <summary>What scrolls: a child of this object, or of a viewport below it.</summary>
    public Transform Content { get; set; } = null!;

    /// <summary>The window that the content is seen through.</summary>
    public Transform Viewport => Content.Parent!;

    /// <summary>Hears the vertical position after each frame in which the content moved or was resized.</summary>
    public Action<float>? ValueChanged { get; set; }

    /// <summary>1 at the top of the content, 0 at its bottom.</summary>
    public float VerticalPosition
    {
        get => Range > 0 ? Offset / Range : Content.Pivot.Y;
        set
        {
            Layout.Rebuild(Content);
            StopMovement();
            Offset = Confine(value * Range);
        }
    }

    /// <summary>How much taller the content is than the viewport.</summary>
    private float Range => Content.Height * Content.LocalScale.Y - Viewport.Height;

    /// <summary>The viewport's bottom edge, from that of the content.</summary>
    private float Offset
    {
        get => Viewport.Rect.Min.Y - (Content.LocalPosition.Y + Content.Rect.Min.Y * Content.LocalScale.Y);
        set => Content.AnchoredPosition -= new Vector2(0, value - Offset);
    }

    public void StopMovement() => _velocity = _wheelDistance = 0;

    public void OnPointerDown(PointerEvent pointer) => StopMovement();

    public void OnPointerUp(PointerEvent pointer) { }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        _grip = Content.AnchoredPosition.Y - Viewport.ScreenToLocal(pointer.Position - pointer.Delta).Y;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (_grip is not { } grip)
            return;

        var wanted = Offset + Content.AnchoredPosition.Y - (grip + Viewport.ScreenToLocal(pointer.Position).Y);
        var overrun = wanted - Confine(wanted);

        // Past an end the content follows ever less, and never by more than half the viewport.
        var reach = Math.Max(Viewport.Height / 2, 1);
        Offset = wanted - overrun + overrun * reach / (Math.Abs(overrun) + 2 * reach);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => _grip = null;

    public void OnWheel(PointerEvent pointer)
    {
        _velocity = 0;
        _wheelDistance += pointer.Wheel * WheelStep;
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
            _velocity = float.Lerp((Offset - _lastOffset) / seconds, _velocity, Fade(DragSpeedDecay, seconds));

        if (Offset == _lastOffset && Range == _lastRange)
            return;

        ValueChanged?.Invoke(VerticalPosition);

        // Read after the listeners: content that they lengthen has not moved, and must not count as speed.
        (_lastOffset, _lastRange) = (Offset, Range);
    }

    private static float Fade(float decay, float seconds) => MathF.Exp(-decay * seconds);

    private void Glide(float seconds)
    {
        var offset = Offset + _velocity * seconds;
        var overrun = offset - Confine(offset);
        var speedKept = Fade(overrun == 0 ? GlideDecay : OverrunDecay, seconds);
        _velocity = Math.Abs(_velocity) < StopSpeed ? 0 : _velocity * speedKept;

        var wheelLeft = Math.Abs(_wheelDistance) < 0.5f ? 0 : _wheelDistance * Fade(WheelDecay, seconds);
        offset = Confine(offset - overrun + _wheelDistance - wheelLeft);
        _wheelDistance = wheelLeft;

        if (Math.Abs(overrun) > 0.5f)
            offset += overrun * Fade(SpringDecay, seconds);
        if (Math.Abs(offset - Offset) > 0.01f)
            Offset = offset;
    }

    private float Confine(float offset)
    {
        var range = Range;
        var rest = Math.Min(range, 0) * Content.Pivot.Y;
        return Math.Clamp(offset, rest, rest + Math.Max(range, 0));
    }
}
