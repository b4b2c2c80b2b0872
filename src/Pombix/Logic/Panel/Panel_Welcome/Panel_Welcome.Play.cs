/*
 * Takes the player from the home screen into a single game or towards a battle, and applies the
 * switches that the server sends. A single game starts through EnterGame, which swaps the windows
 * behind a loading cover; the battle choices go through LeaveFor.
 */
namespace Game;

public sealed partial class Panel_Welcome
{
    private void OnClickBtnStart()
    {
        // With no saved pieces there is nothing to resume, so the game starts without asking.
        // Otherwise StartGame alone keeps the save, and StartAfresh cleans it first.
        if (PlayerSave_LevelManager.Instance.data.fruitDatas.Count == 0)
            StartAfresh();
        else
            GameModeChooseCtr.OpenWithSingle(StartAfresh, StartGame);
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
            // Runs even if a step above throws; otherwise the cover would stay up.
            LoadingHelper.Hide();
        }
    }

    private void OnClickOnline()
    {
        // Reported before the checks, so it also counts clicks that are turned away.
        PombixEvent.HomePage_Online_1();
        if (!Player.isPVP)
        {
            MessageBoxHealper.Show_OneButtonMSGBos(
                Tr("The test for the battle mode has ended, thank you for your support."), null, true);
            return;
        }

        // Goes on only if the window exists and is hidden; null fails the pattern too.
        if (Windows.GetWindow<Panel_OnlineMatch>() is not { IsShown: false })
            return;

        GameModeChooseCtr.OpenWithPvp(
            () => LeaveFor<Panel_OnlineMatch>(PombixEvent.HomePage_Online),
            () => LeaveFor<Panel_OnlineMatch>(PombixEvent.Player_CreateRoomButton),
            () => LeaveFor<Panel_OnlineMatch>(PombixEvent.Player_JoinRoomButton),
            () => LeaveFor<Panel_PVPInstruction>(report: null));
    }

    private void LeaveFor<T>(Action? report) where T : BaseWindow
    {
        report?.Invoke();
        Windows.ShowWindow<T>();
        Hide();
    }

    private void OnGetServerPvpSwitch()
    {
        Player.isPVP = SDK_Remote.GetOpenPvpSwitch();
        VorelDebug.Log($"The server has switched battles {(Player.isPVP ? "on" : "off")}.", VorelDebug.Green);

        Player.isShowAdmobAds = SDK_Remote.GetShowAdmobAdsSwitch();
        VorelDebug.Log($"The server has switched ads {(Player.isShowAdmobAds ? "on" : "off")}.");
        if (!Player.isShowAdmobAds)
            PombixEvent.SendHideAdmobAds();

        Refresh();
    }
}
