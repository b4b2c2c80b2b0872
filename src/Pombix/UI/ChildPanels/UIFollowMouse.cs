namespace Game;

/// <summary>Lets a rectangle be dragged between two places, and sends it to one of them when it is let go.</summary>
public sealed class UIFollowMouse : Component, IDragHandler
{
    private const float MoveSeconds = 0.38f;

    /// <summary>A drag that is quicker than this, in seconds, and longer than the distance below is a swipe.</summary>
    public float triggerOffsetTimer = 0.4f;

    public float triggerOffsetDis = 30;

    /// <summary>A slow drag ends at the maximum from this share of the sum of both limits on.</summary>
    public float autoOffsetRange_Out = 0.5f;

    public Action? OnOnDrag;
    public Action? AfterOffsetMax;
    public Action? AfterOffsetMin;

    private Transform? _target;
    private Vector2 _axes;
    private Vector2 _min;
    private Vector2 _max;
    private Vector2 _unitsPerPixel;
    private double _dragStartTime;

    private Transform Target => _target ?? Transform;

    /// <summary>Sets what is pulled, between which anchored positions, and the size of its canvas.</summary>
    public void SetData(Transform target, DirEnum direction, Vector2 min, Vector2 max, Vector2 activeSize)
    {
        (_target, _min, _max) = (target, min, max);
        _axes = new Vector2(direction == DirEnum.UPDOWN ? 0 : 1, direction == DirEnum.LEFTRIGHT ? 0 : 1);
        _unitsPerPixel = activeSize / Screen.Size;
    }

    public void MoveToMax() => MoveTo(_max, () => AfterOffsetMax?.Invoke());

    public void MoveToMin() => MoveTo(_min, () =>
    {
        Target.KillTweens();
        AfterOffsetMin?.Invoke();
    });

    public void OnBeginDrag(PointerEvent pointer)
    {
        _dragStartTime = Time.RealElapsed;
        Target.KillTweens();
        OnOnDrag?.Invoke();
    }

    public void OnDrag(PointerEvent pointer) => Target.AnchoredPosition =
        AlongAxes(Vector2.Clamp(Target.AnchoredPosition + pointer.Delta * _unitsPerPixel, _min, _max));

    public void OnEndDrag(PointerEvent pointer)
    {
        var travel = Vector2.Dot(pointer.Position - pointer.PressPosition, _axes);
        var isSwipe = Time.RealElapsed - _dragStartTime < triggerOffsetTimer && Math.Abs(travel) > triggerOffsetDis;
        var pastThreshold = Vector2.Dot(Target.AnchoredPosition - (_min + _max) * autoOffsetRange_Out, _axes) >= 0;
        if (isSwipe ? travel > 0 : pastThreshold)
            MoveToMax();
        else
            MoveToMin();
    }

    private void MoveTo(Vector2 place, Action arrived)
    {
        Target.KillTweens();
        Target.TweenAnchoredPosition(AlongAxes(place), MoveSeconds).OnComplete(arrived);
    }

    private Vector2 AlongAxes(Vector2 place) => Vector2.Lerp(Target.AnchoredPosition, place, _axes);
}
