/*
 * Lets a player in a running online battle switch music and sound, go back, or give up. Giving up
 * takes two steps: btn_Home opens a question, and its confirmation runs GameGiveUp, which checks
 * the state again, posts the loss, leaves the network game and shows Panel_Welcome. The switches
 * write through SoundPreferences and are set from GlobalDataManager at each showing.
 */
namespace Game;

/// <summary>The sound switches and the way to give up. The battle goes on behind it.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_PauseOnline : BaseWindow
{
    private GSwitchButon switcher_Music = null!;
    private GSwitchButon switcher_Sound = null!;
    private Button btn_close = null!;
    private Button btn_con = null!;
    private Button btn_Home = null!;
    private Transform _body = null!;

    private static GlobalDataManager Preferences => GlobalDataManager.Instance;

    public void OnClickBtn_Home() => MessageBoxHealper.Show_OneButtonMSGBos(
        Tr("Are you sure you want to leave the game? This will result in an immediate loss."), GameGiveUp, true);

    /// <summary>Posts a loss and goes home, without result windows and without touching the streak.</summary>
    public void GameGiveUp()
    {
        // The question can be answered after the battle has ended, and that battle has a result of its own.
        if (GameMediation.m_GameOnlineState != GameOnlineState.playing || GameMediation.m_GameState == GameState.over)
        {
            Hide();
            return;
        }

        var network = PXPunMgr.Instance;
        // The result goes out first, while the online state is still playing and the game has not
        // been left.
        VorelRankHelper.SendPvpResult2Server(isSendIntrgral: true, isSendBigPXTime: false);
        PombixEvent.PlayerSurrender_Time(network.GameTime());
        // From here a second call of GameGiveUp takes the early exit above, so the loss is posted
        // once.
        GameMediation.m_GameOnlineState = GameOnlineState.none;
        // Subscribers hear of the loss before LeaveGame runs; with none, the call is skipped.
        network.BeforeLocalLose?.Invoke();
        network.LeaveGame(gamingAndGiveUp: true);
        UIManager.Instance.HideWindow<Panel_MainGameOnline>();
        UIManager.Instance.ShowWindow<Panel_Welcome>();
        Hide();
    }

    public void TurnOnSwitcher_Music() => SoundPreferences.SetMusic(true);

    public void TurnOffSwitcher_Music() => SoundPreferences.SetMusic(false);

    public void TurnOnSwitcher_Sound() => SoundPreferences.SetSound(true);

    public void TurnOffSwitcher_Sound() => SoundPreferences.SetSound(false);

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup2;

    protected override void OnInit()
    {
        base.OnInit();
        // Listeners are attached here rather than in OnBeforeShow, where every showing would
        // attach them again.
        switcher_Music.AddListeners(TurnOnSwitcher_Music, TurnOffSwitcher_Music, Preferences.bgMusic);
        switcher_Sound.AddListeners(TurnOnSwitcher_Sound, TurnOffSwitcher_Sound, Preferences.effectMusic);
        btn_close.Clicked += () => Hide();
        btn_con.Clicked += () => Hide();
        btn_Home.Clicked += OnClickBtn_Home;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        // The preferences may have changed since the last showing, so the state given in OnInit is
        // not relied on.
        switcher_Music.SetState(Preferences.bgMusic);
        switcher_Sound.SetState(Preferences.effectMusic);
        UIAnimationHelper.UIScaleAnimation_Open(_body);
    }
}
