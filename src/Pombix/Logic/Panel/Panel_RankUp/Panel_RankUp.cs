/*
 * Fills the rank-up window, reports its showing and its share taps, and plays it in and out.
 * OnInit wires the two buttons; OnBeforeShow then picks the text for the given list, asks for the
 * neighbouring ranks and starts the entrance. Continue runs Leave, which plays the exit before it
 * opens Panel_Lose and hides this window. Share only reports and passes on the link, so the window
 * stays open.
 */
namespace Game;

/// <summary>Congratulates the player on a better place, and leads on to the game-over window.</summary>
/// <remarks>Its show data is the <see cref="RankType_Time"/> of the list on which the player rose.</remarks>
[UIResPath(Path)]
public sealed partial class Panel_RankUp : BaseWindow
{
    private const string Path = "UIPrefabs/Panel_RankUp/Panel_RankUp";
    /// <summary>
    /// Entrance and Exit name their clips with these constants and Play asks for them by the same
    /// ones, so the names stay matched.
    /// </summary>
    private const string EnterState = "RankUp_eff_in";
    private const string LeaveState = "RankUp_eff_out";

    private Button btn_Close = null!;
    private Rank_ThreeRank rank_ThreeRank = null!;
    private Animator animator = null!;
    private Label txt_Detial = null!;
    private Button btn_Share = null!;
    /// <summary>
    /// True from the first tap on Continue until the next showing.
    /// </summary>
    private bool _isLeaving;

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnInit()
    {
        btn_Share.Clicked += Share;
        btn_Close.Clicked += Leave;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        // Leave only hides the window, so without this reset a second showing of the same instance
        // would ignore Continue.
        _isLeaving = false;
        if (showData?.data is RankType_Time list)
        {
            // The podium is filled in the callback, not here, so nothing below may rely on its
            // being up to date.
            RankManager.Instance.Reacquire_Neighbor(() => rank_ThreeRank.SetData(list));
            txt_Detial.Text = list switch
            {
                RankType_Time.His => Tr("Congratulations，Your All Time Ranking is Increased"),
                RankType_Time.Mon => Tr("Congratulations，Your Month's Ranking is Increased"),
                RankType_Time.Day => Tr("Congratulations，Your Today's Ranking is Increased"),
                _ => txt_Detial.Text,
            };
        }

        animator.Play(EnterState);
    }

    protected override void OnAfterShow(UIWindowContextData? showData) => PombixEvent.Share_show(ShareSence.RankUp);

    private static void Share()
    {
        PombixEvent.Share_click(ShareSence.RankUp);
        VorelDebug.LogWarning("排行榜上升点击分享");
        // Without a link manager the share is skipped, though the click has already been reported.
        VorelDeepLinkMgr.InstanceNotAutoCreate?.ShareCustomLink(
            null,
            Tr("My ranking has gone up!Challenge my ranking:"),
            Tr("Pombix Game-Apps on Google Play"),
            Tr("Let‘s play Pombix Game together!"),
            nameof(ShareIconName.RankUp));
    }

    private void Leave()
    {
        // A second tap during the 0.4 s exit would otherwise restart the clip and could open
        // Panel_Lose twice.
        if (_isLeaving)
            return;

        _isLeaving = true;
        animator.Play(LeaveState, () =>
        {
            UIManager.Instance.ShowWindow<Panel_Lose>();
            Hide();
        });
    }
}
