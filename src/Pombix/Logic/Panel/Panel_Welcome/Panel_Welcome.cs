namespace Game;

/// <summary>The home screen: it leads to every other screen and raises the prompts that follow start-up.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_Welcome : BaseWindow
{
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
    private GRadioButton btn_Welcome = null!;
    private GRadioButton btn_Shop = null!;

    private static GlobalDataManager Globals => GlobalDataManager.Instance;
    private static PlayerSave_PlayerDataManager Player => PlayerSave_PlayerDataManager.Instance;
    private static UIManager Windows => UIManager.Instance;

    public void Refresh() => btn_Online_Switcher.MultipleChoice(Player.isPVP ? "bg_CanPVP" : "bg_CantPVP");

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Normal;
        property.bgMaskMode = UIWindowBgMaskMode.Black;
    }

    protected override void OnInit()
    {
        BindEffectSwitches();
        base.OnInit();
        OpeniPhoneX(safeArea, false);
        VorelDebug.Log(Globals.UserID);
        btn_Online_Switcher.Init();
        UpdatePassLvl();
        UpdataManager.UpdatePassLvl += UpdatePassLvl;
        InitPages();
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
    }

    protected override void OnClickCollider(SceneObject go, object[] args)
    {
        switch (go.Name)
        {
            case "btn_start":
                OnClickBtnStart();
                break;
        }
    }

    protected override void OnDestroyWindow() => UpdataManager.UpdatePassLvl -= UpdatePassLvl;

    private void InitPages()
    {
        childPanel_Welcom.Init();
        btn_Welcome.Init();
        btn_Shop.Init();
        btn_Welcome.Click();
    }

    private void UpdatePassLvl() => txt_passLvl.Text = $"{Tr("Level")} {Globals.passCP}";

    private void OnSetLogo()
    {
        LogoObj.SetActive(LocalizationMgr.IsJapanese());
        LogoObj_KR.SetActive(LocalizationMgr.IsKorea());
        LogoObj_EN.SetActive(!LogoObj.Active && !LogoObj_KR.Active);
    }

    private void OnClickBtnStart()
    {
        if (PlayerSave_LevelManager.Instance.data.fruitDatas.Count == 0)
            StartAfresh();
        else
            StartGame();
    }

    private void StartAfresh()
    {
        PlayerSave_LevelManager.Instance.CleanChallengeLevelData();
        StartGame();
    }

    private void StartGame() => EnterGame().Forget();

    private async Task EnterGame()
    {
        LoadingHelper.Show();
        try
        {
            await Delay.Milliseconds(1);
            Globals.GameStartEvent();
            Windows.ShowWindow<Panel_MainGame>();
            await Delay.Milliseconds(1);
            Hide();
            await Delay.Milliseconds(500);
        }
        finally
        {
            LoadingHelper.Hide();
        }
    }
}
