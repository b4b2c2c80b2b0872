/*
 * Shows the finished game's score, the player's name and the best score, and offers a restart. The
 * leaderboard part is prepared and subscribed to the ranking reload in OnInit, drawn in
 * OnAfterShow, and drawn again whenever the reload event fires, until OnDestroyWindow unsubscribes
 * it. A click on the restart button resets the shared global state, restarts the board and then
 * closes the window.
 */
namespace Game;

/// <summary>The game-over window: the score, the best score and the leaderboards.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_Lose : BaseWindow
{
    private Transform safeArea = null!;
    private Label txt_score = null!;
    private Label txt_Nmae = null!;
    private Label txt_Highscore = null!;
    private Rank_DragModel rank = null!;

    private static GlobalDataManager Globals => GlobalDataManager.Instance;

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnInit()
    {
        base.OnInit();
        rank.Init();

        // The window opens before the lists that hold this game's score have been read.
        RankManager.Instance.afterReacquire_MainRank += rank.ShowLeaderboards;
    }

    /// <summary>
    /// With no manager alive, the null-conditional assignment skips the removal instead of creating
    /// a manager just to unsubscribe.
    /// </summary>
    protected override void OnDestroyWindow() =>
        RankManager.InstanceNotAutoCreate?.afterReacquire_MainRank -= rank.ShowLeaderboards;

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        UIAnimationHelper.UIScaleAnimation_Open(safeArea);
        rank.ShowLeaderboards();
        rank.SetLastScore(Globals.last_Score);
        txt_score.Text = $"{Globals.score}";
        txt_Nmae.Text = Globals.UserName ?? "";
        txt_Highscore.Text = $"{Globals.highest_score}";
    }

    protected override void OnClickCollider(SceneObject go, object[] args)
    {
        // Clicks are ignored while safeArea is hiding, so a double click cannot restart the game
        // twice.
        if (go.Name != "btn_restart" || UIAnimationHelper.IsHiding(safeArea))
            return;

        // Both values are cleared before RestartGame, so the new game never begins with the old
        // score.
        Globals.islose = false;
        Globals.score = 0;
        PombixEvent.RetryClick(1);
        Globals.mainGame?.RestartGame();
        PopOut(safeArea);
    }
}
