namespace Game;

/// <summary>A button that stays selected until another of its group is.</summary>
public class GRadioButton : Component, IHoverHandler, IPressHandler, IClickHandler
{
    public Action? onSelected;

    /// <summary>Runs when another button of the group takes over.</summary>
    public Action? onExit;

    /// <summary>Runs when the selected button is clicked again.</summary>
    public Action? onRepeatedSelected;

    /// <summary>The group. Without one, every click selects the button anew.</summary>
    public GRadioButtonLoader? gRadioButtonLoader;

    /// <summary>The selected look.</summary>
    public SceneObject? clickTrans;

    /// <summary>The unselected look.</summary>
    public SceneObject? disTrans;

    /// <summary>Shown while the pointer is over the button.</summary>
    public SceneObject? grayMask;

    /// <summary>Whether the pointer is heard; code can select the button either way.</summary>
    public bool interactable = true;

    /// <summary>Whether the button shrinks while it is pressed.</summary>
    public bool isAni;

    public bool isSelected;
    public bool isAwakeInit;
    public bool isCustomTrans_Ani;
    public Transform? _trans_Ani;
    public float aniScaleValue = 0.9f;

    /// <summary>What shrinks under a press.</summary>
    public Transform trans_Ani => isCustomTrans_Ani ? _trans_Ani ??= Transform : Transform;

    /// <summary>Drops all listeners and shows the unselected look, so call it before adding any.</summary>
    public virtual void Init()
    {
        RemoveAllAction();
        ShowLook(selected: false);
    }

    public void RemoveAllAction() => onSelected = onExit = onRepeatedSelected = null;

    public void AddListener_OnSelected(Action? action, bool isRemoveLastAction = false) =>
        onSelected = isRemoveLastAction ? action : onSelected + action;

    public void AddListener_OnExit(Action? action, bool isRemoveLastAction = false) =>
        onExit = isRemoveLastAction ? action : onExit + action;

    public void AddListener_OnRepeatedSelected(Action? action, bool isRemoveLastAction = false) =>
        onRepeatedSelected = isRemoveLastAction ? action : onRepeatedSelected + action;

    /// <summary>Selects the button as the player's click does.</summary>
    public void Click()
    {
        if (gRadioButtonLoader?.last == this)
            onRepeatedSelected?.Invoke();
        else
            Click_Force();
    }

    /// <summary>Selects the button without telling its own listeners, as for a saved choice.</summary>
    public void Click_NoOnSelectedAction()
    {
        if (gRadioButtonLoader?.last == this)
            return;

        TakeOverGroup();
        SetSelected();
    }

    /// <summary>Selects the button anew even when it is the selected one.</summary>
    public void Click_Force()
    {
        TakeOverGroup();
        onSelected?.Invoke();
        SetSelected();
    }

    public void SetSelected() => ShowLook(isSelected = true);

    public void SetExit() => ShowLook(isSelected = false);

    /// <summary>Shows the unselected look and clears the group's selection, whichever button has it.</summary>
    public void ReFresh()
    {
        SetExit();
        grayMask?.SetActive(false);
        gRadioButtonLoader?.Refresh();
    }

    public virtual void OnPointerEnter(PointerEvent pointer) => Hover(true);

    public virtual void OnPointerExit(PointerEvent pointer) => Hover(false);

    public virtual void OnPointerDown(PointerEvent pointer) => Animate(1, aniScaleValue);

    public virtual void OnPointerUp(PointerEvent pointer) => Animate(aniScaleValue, 1);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (interactable)
            Click();
    }

    protected override void OnCreate()
    {
        if (isAwakeInit)
            Init();
    }

    // A button that its own click hides hears no more of the pointer, and would come back shrunk and hovered.
    protected override void OnDisable()
    {
        grayMask?.SetActive(false);
        if (isAni)
            trans_Ani.LocalScale = Vector2.One;
    }

    private void TakeOverGroup()
    {
        if (gRadioButtonLoader is not { } group)
            return;

        if (group.last is { IsDestroyed: false } previous)
        {
            previous.onExit?.Invoke();
            previous.SetExit();
        }

        group.last = this;
    }

    private void ShowLook(bool selected)
    {
        disTrans?.SetActive(!selected);
        clickTrans?.SetActive(selected);
    }

    private void Hover(bool isOver)
    {
        if (interactable)
            grayMask?.SetActive(isOver);
    }

    private void Animate(float from, float to)
    {
        if (interactable && isAni)
            PressSteps.Play(this, trans_Ani, from, to);
    }
}
