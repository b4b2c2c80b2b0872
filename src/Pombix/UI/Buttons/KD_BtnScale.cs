/*
 * Tracks one press at a time through three pointer events. The press stores its pointer and starts
 * the shrinking, the release of that same pointer starts the growing and permits a click, and the
 * click uses up that permission before it reaches the base button. A click may then hand the
 * button to KD_BtnControl, which makes it interactable again after the interval. Both tweens start
 * from ScaleTo, so that two never pull at the scale together.
 */
namespace Game.UI;

/// <summary>A button that shrinks while pressed, and can lock itself for a moment after a click.</summary>
public sealed class KD_BtnScale : Button
{
    private bool m_tweenerEnable = true;
    private float m_clickScale = 0.9f;
    private float m_clickTweenTime = 0.2f;
    private bool m_clickIntervalEnable;
    private float m_clickInterval = 0.2f;
    private Vector2 m_originScale;
    private bool m_isTouch;
    private int m_pointerId;
    private bool m_isCanTriggerClickEvent;
    private Tween? m_pointerDownTweener;
    private Tween? m_pointerUpTweener;

    public bool tweenerEnable
    {
        get => m_tweenerEnable;
        set => m_tweenerEnable = value;
    }

    public float clickScale
    {
        get => m_clickScale;
        set => m_clickScale = value;
    }

    public float clickTweenTime
    {
        get => m_clickTweenTime;
        set => m_clickTweenTime = value;
    }

    public bool clickIntervalEnable
    {
        get => m_clickIntervalEnable;
        set => m_clickIntervalEnable = value;
    }

    public float clickInterval
    {
        get => m_clickInterval;
        set => m_clickInterval = value;
    }

    public bool isTouch => m_isTouch;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!CanInteract || isTouch)
            return;

        base.OnPointerDown(pointer);
        (m_pointerId, m_isTouch, m_isCanTriggerClickEvent) = (pointer.PointerId, true, false);
        // Measured from the resting scale, not the present one, so quick presses do not add up: at
        // rest 1 and factor 0.9 the target is 0.9 each time.
        m_pointerDownTweener = ScaleTo(m_originScale * m_clickScale);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // Other fingers are ignored; only the pointer that began the press can end it.
        if (!isTouch || pointer.PointerId != m_pointerId)
            return;

        base.OnPointerUp(pointer);
        m_isTouch = false;
        if (!CanInteract)
            return;

        m_pointerUpTweener = ScaleTo(m_originScale);
        m_isCanTriggerClickEvent = true;
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!CanInteract || !m_isCanTriggerClickEvent)
            return;

        m_isCanTriggerClickEvent = false;
        base.OnPointerClick(pointer);
        if (m_clickIntervalEnable)
            KD_BtnControl.Instance.AddClickInterval(this, m_clickInterval);
    }

    /// <summary>
    /// The scale at creation is what releases return to.
    /// </summary>
    protected override void OnCreate() => m_originScale = Transform.LocalScale;

    /// <summary>A button hidden in mid-press never hears the release, and would stay pressed for good.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (!m_isTouch)
            return;

        m_isTouch = false;
        KillPressTweens();
        // Set directly, because the tween that would have brought the scale back has just been
        // killed.
        Transform.LocalScale = m_originScale;
    }

    private Tween? ScaleTo(Vector2 scale)
    {
        if (!m_tweenerEnable)
            return null;

        KillPressTweens();
        return Transform.TweenScale(scale, m_clickTweenTime);
    }

    private void KillPressTweens()
    {
        m_pointerDownTweener?.Kill();
        m_pointerUpTweener?.Kill();
        (m_pointerDownTweener, m_pointerUpTweener) = (null, null);
    }
}
