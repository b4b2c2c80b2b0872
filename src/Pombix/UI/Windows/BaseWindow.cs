namespace Game.UI;

/// <summary>A screen or pop-up. The window manager drives it through the hooks that it overrides.</summary>
public abstract class BaseWindow : BaseUITween
{
    private const float touchDelay = 0.1f;
    private const float EdidtorSafeAreaY = 88;
    private const float LargestTopInset = 98;

    /// <summary>Set for a moment after a click in any window, so that a double click counts once.</summary>
    private static bool touchQuick;

    /// <summary>A child that pops in at each show, and shrinks away when the window is destroyed.</summary>
    protected Transform? _showAnimation;

    protected bool m_IsShown;

    private UIWindowProperty m_WindowProperty = new();
    private bool m_IsLock;
    private SceneObject? m_BgMaskObj;

    public UIWindowProperty WindowProperty => m_WindowProperty;
    public bool IsShown => m_IsShown;

    /// <summary>Whether the window is inside its own show or hide, and refuses clicks and further requests.</summary>
    public bool IsLock => m_IsLock;

    /// <summary>The sorting order of the window's lowest canvas.</summary>
    public int MinPanelDepth { get; set; }

    public bool HasColliderBg => m_BgMaskObj.IsAlive();
    public UIPoolSet PoolSet => field ??= new UIPoolSet();

    /// <inheritdoc cref="_showAnimation"/>
    protected Transform? showAnimation
    {
        get => _showAnimation;
        set => _showAnimation = value;
    }

    public void Hide(bool animate = true) => UIManager.InstanceNotAutoCreate?.HideWindow(this, animate);

    public void Hide(Action onComplete) => UIManager.InstanceNotAutoCreate?.HideWindow(this, onComplete);

    /// <summary>Destroys the window, at once or after hiding it.</summary>
    public void Close(bool animate)
    {
        if (animate)
            Hide(() => Close(false));
        else
            UIManager.InstanceNotAutoCreate?.DestroyWindow(this);
    }

    public void Lock() => m_IsLock = true;

    public void UnLock() => m_IsLock = false;

    public void SetWindowAlpha(float alpha) => m_BgMaskObj?.Get<Image>()?.Color = Color.Black.WithAlpha(alpha);

    /// <summary>Keeps a stretched rectangle out from under whatever covers the top of the screen.</summary>
    public static void OpeniPhoneX(Transform area, bool adapterBottom)
    {
        var inset = Screen.Height - Screen.SafeArea.Max.Y;
        if (inset <= 0)
            return;

        area.OffsetMax = new Vector2(0, -Math.Min(inset, LargestTopInset));
        if (adapterBottom)
            area.OffsetMin = new Vector2(0, EdidtorSafeAreaY);
    }

    public void _OnBoxColliderClick(SceneObject go)
    {
        if (!m_IsLock)
            OnClickCollider(go, []);
    }

    public void _InitView() { }

    internal void Init()
    {
        MinPanelDepth = 1;
        CheckComponent();
        OnInitProperty(ref m_WindowProperty);
        OnInit();
        OnRefreshLanguage();
    }

    internal void InitEnd() => OnInitEnd();

    internal void AfterAddBgMask(SceneObject? bgMaskGo)
    {
        if (bgMaskGo is null)
            return;

        if (m_BgMaskObj != bgMaskGo)
            m_BgMaskObj?.Destroy();
        m_BgMaskObj = bgMaskGo;
        UIEventListener.Get(bgMaskGo).onClick = (_, _) =>
        {
            if (!m_IsLock)
                OnClickBgMask();
        };
        OnAddBgMask(bgMaskGo);
    }

    internal void BeforeShow(UIWindowContextData? showData)
    {
        OnBeforeShow(showData);
        m_IsShown = m_IsLock = true;
        if (_showAnimation is not null)
            OnInitWithAnimation(ref _showAnimation, start_scale: 0, play_time: 0.4f);
    }

    internal void _Internal_OnShow(UIWindowContextData? showData) => OnShow(showData);

    internal void AfterShow(UIWindowContextData? showData)
    {
        m_IsLock = false;
        OnAfterShow(showData);
    }

    internal void BeforeHide(UIWindowContextData? hideData)
    {
        OnBeforeHide(hideData);
        m_IsLock = true;
    }

    internal void _Internal_OnHide(UIWindowContextData? hideData) => OnHide(hideData);

    internal void AfterHide(UIWindowContextData? hideData)
    {
        m_IsShown = m_IsLock = false;
        OnAfterHide(hideData);
    }

    internal bool IsShowAnimation() => _showAnimation is not null;

    internal void OnEndWithAnimation(Action? hideCallBack = null) => ShrinkAndFade(_showAnimation!, hideCallBack);

    internal void ResetWindow() => OnResetWindow();

    internal void InputKeyUpdate()
    {
        if (Input.WasPressed(Key.Escape))
            OnAndroidBackDown();
        OnInputKeyUpdate();
    }

    /// <summary>Closes a pop-up the usual way: its body pops out, and then the window hides.</summary>
    protected void PopOut(Transform body) => UIAnimationHelper.UIScaleAnimation_Hide(body, () => Hide());

    protected override void OnCreate() => OnAwake();

    protected override void OnFirstFrame()
    {
        RegisterBaseEvent();
        OnStart();
    }

    protected override void Update() => OnUpdate();

    protected override void LateUpdate() => OnLateUpdate();

    protected override void OnDestroy() => OnDestroyWindow();

    /// <summary>Sets the window's layer, and its mask if it wants one.</summary>
    protected abstract void OnInitProperty(ref UIWindowProperty property);

    /// <summary>Once, after the window is built.</summary>
    protected virtual void OnInit() { }

    /// <summary>Once, after the window is in its layer.</summary>
    protected virtual void OnInitEnd() { }

    protected virtual void OnInitWithAnimation(ref Transform need_animation, float start_scale, float play_time) =>
        PopIn(need_animation, start_scale, play_time);

    protected virtual void OnAddBgMask(SceneObject mask) { }

    /// <summary>At each show, before the window is activated.</summary>
    protected virtual void OnBeforeShow(UIWindowContextData? showData) { }

    protected virtual void OnShow(UIWindowContextData? showData) { }

    /// <summary>The window is active and unlocked, but the manager does not count it as shown yet.</summary>
    protected virtual void OnAfterShow(UIWindowContextData? showData) { }

    protected virtual void OnBeforeHide(UIWindowContextData? hideData) { }

    protected virtual void OnHide(UIWindowContextData? hideData) { }

    protected virtual void OnAfterHide(UIWindowContextData? hideData) { }

    /// <summary>A button of the window was clicked; windows tell them apart by name.</summary>
    protected virtual void OnClickCollider(SceneObject go, object[] args) { }

    protected virtual void OnClickBgMask() { }

    protected virtual void OnResetWindow() { }

    protected internal virtual void OnRefreshLanguage() { }

    /// <summary>Each frame while this is the top window.</summary>
    protected virtual void OnInputKeyUpdate() { }

    protected virtual void OnAndroidBackDown() { }

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDestroyWindow() { }

    private void RegisterBaseEvent()
    {
        foreach (var button in SceneObject.GetAllInChildren<Button>(includeInactive: true))
        {
            button.Clicked += () =>
            {
                CoroutineController.Instance.DelayDoAction(touchDelay, () => touchQuick = false);
                if (!touchQuick)
                    _OnBoxColliderClick(button.SceneObject);
                touchQuick = true;
            };
        }
    }
}
