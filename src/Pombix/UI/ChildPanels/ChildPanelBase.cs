namespace Game;

/// <summary>A page inside a window, which that window switches on and off without the window manager.</summary>
public abstract class ChildPanelBase : GBaseMono
{
    public Transform rectTransform = null!;
    public bool isShow;
    public bool isPullDownPanel;

    /// <summary>Makes the page one that is pulled in and out.</summary>
    public UIFollowMouse? uIFollowMouse;

    /// <summary>A button behind the page that comes and goes with it.</summary>
    public GRadioButton? deChooseBG_Button;

    public List<ChildPanelBase> childPanels = [];

    public override void Init()
    {
        Layout.RebuildAll();
        rectTransform = Transform;
        if (uIFollowMouse is { } driver)
        {
            deChooseBG_Button?.AddListener_OnSelected(driver.MoveToMin, false);
            driver.AfterOffsetMax += AfterShowAni;
            driver.AfterOffsetMin += AfterHideAni;
            driver.AfterOffsetMin += () => SetActive(false);
        }

        OnInit();
    }

    public override void Refresh() => OnRefresh();

    public virtual void Recycle() { }

    public void SetActive(bool isShow)
    {
        this.isShow = isShow;
        SceneObject.SetActive(isShow);
        deChooseBG_Button?.SceneObject.SetActive(isShow);
    }

    /// <summary>Shows or hides the page with its hooks; a pulled one stays active until it has left.</summary>
    public void Show(bool isShow)
    {
        if (isShow)
        {
            OnShow();
            SetActive(true);
            uIFollowMouse?.MoveToMax();
            return;
        }

        OnHide();
        if (uIFollowMouse is null)
            SetActive(false);
        else
            uIFollowMouse.MoveToMin();
    }

    public void AddChildPanel(ChildPanelBase page)
    {
        if (!childPanels.Contains(page))
            childPanels.Add(page);
    }

    public void RemoveChildPanel(ChildPanelBase page) => childPanels.Remove(page);

    public T? GetChildPanel<T>() where T : ChildPanelBase
    {
        var page = childPanels.OfType<T>().FirstOrDefault();
        if (page is null)
            VorelDebug.LogError("未找到子面板T");
        return page;
    }

    protected abstract void OnInit();

    protected abstract void OnRefresh();

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    protected virtual void OnShowAni() { }

    protected virtual void AfterShowAni() { }

    protected virtual void OnHideAni() { }

    protected virtual void AfterHideAni() { }
}
