/*
 * Runs the home screen from set-up to removal. OnInit wires the switches, pages and listeners
 * once, while OnBeforeShow and OnAfterShow bring the score, battle button, logo and rating prompt
 * up to date around a showing. Clicks arrive in OnClickCollider, except for the two tabs, whose
 * listeners swap the pages. OnDestroyWindow takes back the level and skin subscriptions.
 */
namespace Game;

/// <summary>The home screen: it leads to every other screen and raises the prompts that follow start-up.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_Welcome : BaseWindow
{
    /// <summary>
    /// The controls from here on are filled by the Bind calls of the layout; null! only quiets the
    /// compiler until then.
    /// </summary>
    private Toggle _合成特效 = null!;
    private Toggle _曲线特效 = null!;
    private SceneObject LogoObj = null!;
    private SceneObject LogoObj_EN = null!;
    private SceneObject LogoObj_KR = null!;
    private Transform safeArea = null!;
    private Label txt_highest = null!;
    private Label txt_passLvl = null!;
    private Label txt_challenge = null!;
    private Button btn_rank = null!;
    private Button btn_Continue = null!;
    private Button btn_Online = null!;
    private GSwitcher btn_Online_Switcher = null!;
    private ChildPanel_Welcome childPanel_Welcom = null!;
    private ChildPanel_Shop childPanel_Shop = null!;
    private GRadioButton btn_Welcome = null!;
    private GRadioButton btn_Shop = null!;

    private static GlobalDataManager Globals => GlobalDataManager.Instance;
    private static PlayerSave_PlayerDataManager Player => PlayerSave_PlayerDataManager.Instance;
    private static UIManager Windows => UIManager.Instance;

    /// <summary>
    /// Shows the look that fits the battle switch. It must run again after isPVP changes, as
    /// nothing here watches that value.
    /// </summary>
    public void Refresh() => btn_Online_Switcher.MultipleChoice(Player.isPVP ? "bg_CanPVP" : "bg_CantPVP");

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Normal;
        // Its backdrop covers the whole screen, so a darkening catcher would only be drawn again, unseen, wherever
        // the floating pieces move.
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
    }

    protected override void OnInit()
    {
        BindEffectSwitches();
        base.OnInit();
        OpeniPhoneX(safeArea, false);
        VorelDebug.Log(Globals.UserID);
        // Must come before the remote listener is registered, since that listener ends in Refresh,
        // which uses the switcher.
        btn_Online_Switcher.Init();
        // Called once by hand to fill the empty caption; later changes come through the
        // subscription below.
        UpdatePassLvl();
        UpdataManager.UpdatePassLvl += UpdatePassLvl;
        InitPages();
        ShowStartUpPrompts();
        // May call the listener at once if the switches are already active, so the controls it
        // touches must be ready by now.
        FireBaseSDKManager.Instance.RegisterRemoteListener(OnGetServerPvpSwitch);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        txt_highest.Text = $"{Globals.highest_score}";
        Refresh();
        OnSetLogo();
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        btn_Continue.SceneObject.SetActive(false);
        // Asks for a rating from the second round on: with gameRounds at 1 nothing happens, at 2
        // the prompt opens. The flag then stops it from opening again. If the rating leads
        // nowhere, the flag stays unset and a later showing can still ask.
        if (Player is { gameRounds: > 1, isScoreFiltering: false } && Panel_Rating.LeadsSomewhere)
        {
            Player.isScoreFiltering = true;
            Windows.ShowWindow<Panel_Rating>();
        }
    }

    /// <summary>
    /// A name without a case does nothing and gives no error, so a mistyped name shows up only as a
    /// dead button.
    /// </summary>
    protected override void OnClickCollider(SceneObject go, object[] args)
    {
        switch (go.Name)
        {
            case "btn_start":
                OnClickBtnStart();
                break;
            case "btn_Online":
                OnClickOnline();
                break;
            case "btn_Goldshop":
                Panel_GoldShop.OpenFromCart();
                break;
            case "btn_PombixAltasSetting":
                Windows.ShowWindow<Panel_PombixAltasSetting>();
                break;
            case "btn_setting":
                Windows.ShowWindow<Panel_Setting>();
                break;
            case "btn_lvl":
                Windows.ShowWindow<Panel_MapCheckPoint>();
                break;
            case "btn_Daily":
                Windows.ShowWindow<Panel_DailyCheckIn>();
                break;
            case "btn_rank":
                Windows.ShowWindow<Panel_Rank>();
                break;
        }
    }

    protected override void OnDestroyWindow()
    {
        UpdataManager.UpdatePassLvl -= UpdatePassLvl;
        // Uses the instance only if there is one, so that closing the window does not create the
        // manager. The new delegate equals the one added in InitPages, as both have the same
        // target and method.
        PlayerSave_PlayerDataManager.InstanceNotAutoCreate?.onChooseSkin -= childPanel_Shop.Refresh;
    }

    /// <summary>
    /// If no check-in is due, its finish flag is set here, since its window does not open. The name
    /// prompt is checked separately, so both windows can open in one call.
    /// </summary>
    private static void ShowStartUpPrompts()
    {
        if (Panel_DailyCheckIn.IsDue)
            Windows.ShowWindow<Panel_DailyCheckIn>();
        else
            DailyCheckInHelper.isFinish = true;

        if (string.IsNullOrEmpty(Globals.UserName))
            Windows.ShowWindow<Panel_EditName>();
    }

    /// <summary>
    /// Leaves the page ready but hidden; selecting its tab shows it and sends the report, and
    /// leaving the tab hides it.
    /// </summary>
    private static void InitPage(ChildPanelBase page, GRadioButton tab, Action report)
    {
        page.Init();
        page.Refresh();
        page.SetActive(false);
        tab.Init();
        tab.AddListener_OnSelected(() => page.SetActive(true));
        tab.AddListener_OnSelected(report);
        tab.AddListener_OnExit(() => page.SetActive(false));
    }

    private void InitPages()
    {
        InitPage(childPanel_Welcom, btn_Welcome, PombixEvent.ClickHomePageButton);
        InitPage(childPanel_Shop, btn_Shop, PombixEvent.ClickSkinButton);
        // Comes after both InitPage calls, because the home page stays hidden until its tab's
        // listeners exist and are triggered.
        btn_Welcome.Click();
        Player.onChooseSkin += childPanel_Shop.Refresh;
    }

    private void UpdatePassLvl() => txt_passLvl.Text = $"{Tr("Level")} {Globals.passCP}";

    private void OnSetLogo()
    {
        LogoObj.SetActive(LocalizationMgr.IsJapanese());
        LogoObj_KR.SetActive(LocalizationMgr.IsKorea());
        // Must come last, as it reads the two states set above. In English both are off, so this
        // logo is turned on; exactly one is active in any language.
        LogoObj_EN.SetActive(!LogoObj.Active && !LogoObj_KR.Active);
    }
}
