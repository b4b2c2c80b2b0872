/*
 * Shows the outcome of an online battle and grants its gold. The opener passes the data made by
 * ContextOf; OnBeforeShow turns it into a verdict, a reward and a filled table, and activates the
 * matching OverSettle sheet. Both buttons end in Claim, which grants the gold, closes the window
 * with an animation and then leaves the network game for Panel_Welcome. The flag isAlreadyADs lets
 * one claim through per showing.
 */
namespace Game;

/// <summary>The last window of a battle: the verdict and the gold, whose claiming leads home.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_OnlineOver : BaseWindow
{
    /// <summary>
    /// ContextOf writes under these keys and OnBeforeShow reads them back.
    /// </summary>
    private const string WinKey = "isWin";
    private const string WinTypeKey = "gameWinType";

    private readonly Dictionary<TableTitleOnline, TableLineInfo> settleDataDic = [];
    private Transform safeArea = null!;
    private Label text_GameWin_1 = null!;
    private Label text_GameWin_2 = null!;
    private Button btn_GetX2 = null!;
    private Button btn_Get = null!;
    private OverSettle winSettle = null!;
    private OverSettle loseSettle = null!;
    private bool isWin;
    /// <summary>
    /// The plain reward, worked out at each showing; doubling happens only in the callback of the
    /// video.
    /// </summary>
    private int rewardGolds;

    /// <summary>Whether this battle's gold has been granted, with or without a video.</summary>
    private bool isAlreadyADs;

    /// <summary>What the window has to be shown with.</summary>
    public static UIWindowContextData ContextOf(bool isWin, GameWinType gameWinType) =>
        new() { [WinKey] = isWin, [WinTypeKey] = gameWinType };

    /// <summary>
    /// The outcome is the local player's: TimeOut with isWin true means that the opponent's time
    /// ran out. Any type not listed gives null, which OnBeforeShow shows as an empty verdict.
    /// </summary>
    public static string? GetGameWinText(bool isWin, GameWinType gameWin) => (gameWin, isWin) switch
    {
        (GameWinType.TimeOut, true) => Tr("Opponent ran out of time, you won."),
        (GameWinType.TimeOut, false) => Tr("Ran out of time, you lost."),
        (GameWinType.CrossLine, true) => Tr("Opponent touched the red line, you won."),
        (GameWinType.CrossLine, false) => Tr("Touched the red line, you lost."),
        (GameWinType.MergePombix, true) => Tr("Succeeded in merging the pombix, you won."),
        (GameWinType.MergePombix, false) => Tr("Your opponent successfully merged pombix, and you failed."),
        (GameWinType.Leave, true) => Tr("The player has left the room, you win"),
        (GameWinType.Leave, false) => Tr("The player has left the room, you lose"),
        _ => null,
    };

    /// <summary>Takes away the pause window and its question, which the end of a battle overtakes.</summary>
    internal static void HideInterruptions()
    {
        UIManager.Instance.HideWindow<Panel_PauseOnline>();
        UIManager.Instance.HideWindow<Panel_Messagebox>();
    }

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup2;

    protected override void OnInit()
    {
        base.OnInit();
        btn_GetX2.Clicked += OnClickBtn_GetX2;
        btn_Get.Clicked += OnClickBtn_Get;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        UIAnimationHelper.UIScaleAnimation_Open(safeArea);
        // A window shown for a second battle would otherwise still count its gold as granted, and
        // Claim would return without leading home.
        isAlreadyADs = false;
        // A null context, or a value other than true, counts as a defeat.
        isWin = showData?[WinKey] is true;
        var verdict = showData?[WinTypeKey] is GameWinType type ? GetGameWinText(isWin, type) : null;
        // Each sheet has a label of its own. Both get the text, as only one sheet will be visible.
        text_GameWin_1.Text = text_GameWin_2.Text = verdict ?? "";
        rewardGolds = GameMediation.GetRewardsOnline(isWin);

        // Must come before SetData below, which draws its rows from this dictionary.
        FillTable();
        (isWin ? loseSettle : winSettle).SceneObject.SetActive(false);
        (isWin ? winSettle : loseSettle).SetData(settleDataDic, rewardGolds);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        HideInterruptions();
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        PombixEvent.Player_PVP_Succssful();
    }

    private void FillTable()
    {
        var network = PXPunMgr.Instance;
        var opponent = network.otherBoxModelData;
        // The opponent's total is worked out as the base time plus its bonus time: a base of 120
        // and a bonus of 15 would give 135. The player's own total comes from TotalTime.
        settleDataDic[TableTitleOnline.总存活时间] =
            new(Tr("Total Survival Time"), network.TotalTime(), PXPunMgr.BASETIME_PLAYGAME + opponent.mergeTime);
        settleDataDic[TableTitleOnline.获得的额外时间] =
            new(Tr("Extra Time Gained"), network.GetMergeTime(), opponent.mergeTime);
        // The one row that holds a count and not a time; TableLine_Online picks the format by this
        // key.
        settleDataDic[TableTitleOnline.合成高级水果数] =
            new(Tr("Number of Advanced Fruits Synthesized"), network.ownBoxModelData.bigPXCount, opponent.bigPXCount);
    }

    /// <summary>
    /// Pays double for an earned video and the plain reward otherwise: 50 gold becomes 100 or stays
    /// 50. The flag is not set until the callback claims, so the plain button still works meanwhile
    /// and the first claim wins.
    /// </summary>
    private void OnClickBtn_GetX2()
    {
        PombixEvent.Player_Click_Coin_2();
        if (!isAlreadyADs)
            PXSDKManager.Instance.ShowRewardAd(earned => Claim(rewardGolds * (earned ? 2 : 1)), "OnlineSetleDobule");
    }

    private void OnClickBtn_Get()
    {
        PombixEvent.Player_Click_Coin();
        // Stops a repeated click before it raises interOpen or asks for another advertisement.
        if (isAlreadyADs)
            return;

        GlobalDataManager.Instance.interOpen++;
        PXSDKManager.Instance.ShowInterstitialAd(2, "PVP");
        // Follows the request for the advertisement directly, with no callback, so the gold does
        // not depend on how it ends.
        Claim(rewardGolds);
    }

    private void Claim(int gold)
    {
        // A video can end after the plain reward was taken.
        if (isAlreadyADs)
            return;

        ItemManager.Instance.AddCurrency(CurrencyType.Gold, gold);
        // Set before the closing animation starts, so a click during it grants nothing more.
        isAlreadyADs = true;
        GlobalDataManager.Instance.score = 0;
        UIAnimationHelper.UIScaleAnimation_Hide(safeArea, () =>
        {
            UIManager.Instance.ShowWindow<Panel_Welcome>();
            UIManager.Instance.HideWindow<Panel_MainGameOnline>();
            // The battle is already decided, so this is not a surrender, unlike the call in
            // Panel_PauseOnline.
            PXPunMgr.Instance.LeaveGame(gamingAndGiveUp: false);
            Hide();
        });
    }
}
