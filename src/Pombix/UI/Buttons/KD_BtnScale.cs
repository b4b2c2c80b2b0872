namespace Game.UI;

/// <summary>A button that shrinks while pressed, and can lock itself for a moment after a click.</summary>
public sealed class KD_BtnScale : Button
{
    private Vector2 m_originScale;
    private int m_pointerId;
    private bool m_isCanTriggerClickEvent;
    private Tween? _pressTween;

    public bool tweenerEnable { get; set; } = true;
    public float clickScale { get; set; } = 0.9f;
    public float clickTweenTime { get; set; } = 0.2f;
    public bool clickIntervalEnable { get; set; }
    public float clickInterval { get; set; } = 0.2f;
    public bool isTouch { get; private set; }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!CanInteract || isTouch)
            return;

        base.OnPointerDown(pointer);
        (m_pointerId, isTouch, m_isCanTriggerClickEvent) = (pointer.PointerId, true, false);
        ScaleTo(m_originScale * clickScale);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (!isTouch || pointer.PointerId != m_pointerId)
            return;

        base.OnPointerUp(pointer);
        isTouch = false;
        if (!CanInteract)
            return;

        ScaleTo(m_originScale);
        m_isCanTriggerClickEvent = true;
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!CanInteract || !m_isCanTriggerClickEvent)
            return;

        m_isCanTriggerClickEvent = false;
        base.OnPointerClick(pointer);
        if (clickIntervalEnable)
            KD_BtnControl.Instance.AddClickInterval(this, clickInterval);
    }

    protected override void OnCreate() => m_originScale = Transform.LocalScale;

    /// <summary>A button hidden in mid-press never hears the release, and would stay pressed for good.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (!isTouch)
            return;

        isTouch = false;
        _pressTween?.Kill();
        Transform.LocalScale = m_originScale;
    }

    private void ScaleTo(Vector2 scale)
    {
        if (!tweenerEnable)
            return;

        _pressTween?.Kill();
        _pressTween = Transform.TweenScale(scale, clickTweenTime);
    }
}
