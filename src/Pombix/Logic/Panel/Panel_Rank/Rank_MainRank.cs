/*
 * Fills and switches the three pages of one period. The window calls Init once and then SetData on
 * each change of period or lists, which refills all three pages whichever is open. The sub-tabs
 * merely switch which page is active, so changing between them reads nothing. The neighbour strips
 * get a list type instead of data and look up their own entries, so they can be redrawn alone.
 */
namespace Game;

/// <summary>One period of the leaderboard window: the player's own scores, everyone's, and the speed list.</summary>
public sealed partial class Rank_MainRank : Component
{
    private GRadioButtonLoader radioButtonLoader = null!;
    private SceneObject bg_Personal = null!;
    private GRadioButton btn_GRadioButton_Personal = null!;
    private Label txt_LastScore = null!;
    private RankList parent_Texts_PersonalCyc = null!;
    private SceneObject bg_Server = null!;
    private GRadioButton btn_GRadioButton_Server = null!;
    private RankList parent_Texts_ServerCyc = null!;
    private SceneObject bg_PXSpeed = null!;
    private GRadioButton btn_GRadioButton_PXSpeed = null!;
    private RankList parent_Texts_PXSpeedCyc = null!;
    private Rank_ThreeRank rank_ThreeRank = null!;
    private Rank_ThreeRank rank_ThreeRank_PXSpeed = null!;
    private RankData? rankDatas_Personal;
    private RankData? rankDatas_Server;
    private RankData? rankDatas_PXSpeed;

    public Label txt_NoData => parent_Texts_PersonalCyc.Notice;

    /// <summary>
    /// Must come before the first SetData, whose click opens a page through these handlers, and
    /// must not be repeated, since each call adds listeners.
    /// </summary>
    public void Init()
    {
        BindTab(btn_GRadioButton_Personal, OnClickBtn_GRadioButton_Personal);
        BindTab(btn_GRadioButton_Server, OnClickBtn_GRadioButton_Server);
        BindTab(btn_GRadioButton_PXSpeed, OnClickBtn_GRadioButton_PXSpeed);
    }

    /// <summary>Fills all three sub-tabs, and leaves open the one that the player chose.</summary>
    public void SetData(RankData? personal, RankData? server, RankData? speed,
        RankType_Time NeighborRank, RankType_Time NeighborRank_Speed)
    {
        // A missing list is logged and does not stop the others: its RankList shows that the
        // ranking is not available, where an empty list says there are no records yet.
        if (personal is null || server is null || speed is null)
            VorelDebug.LogWarning("有参数为空，请检查网络");

        (rankDatas_Personal, rankDatas_Server, rankDatas_PXSpeed) = (personal, server, speed);
        parent_Texts_PersonalCyc.Show(rankDatas_Personal);
        parent_Texts_ServerCyc.Show(rankDatas_Server);
        parent_Texts_PXSpeedCyc.Show(rankDatas_PXSpeed);
        rank_ThreeRank.SetData(NeighborRank);
        rank_ThreeRank_PXSpeed.SetData(NeighborRank_Speed);
        // On the first fill no sub-tab has been chosen and all pages are hidden, so the global one
        // is opened. Later fills skip this and keep the player's choice.
        if (radioButtonLoader.last is null)
            btn_GRadioButton_Server.Click();
    }

    public void SetLastScore(int lastScore) => txt_LastScore.Text = lastScore.Digits();

    /// <summary>
    /// Redraws both strips for the list types of the last SetData, for when newly read neighbours
    /// arrive.
    /// </summary>
    public void RegainThreeRank()
    {
        rank_ThreeRank.Regain();
        rank_ThreeRank_PXSpeed.Regain();
    }

    /// <summary>
    /// Initialises a tab and then attaches its handler. The window uses it for its period tabs as
    /// well.
    /// </summary>
    internal static void BindTab(GRadioButton tab, Action onSelected)
    {
        tab.Init();
        tab.AddListener_OnSelected(onSelected);
    }

    private void OnClickBtn_GRadioButton_Personal() => ShowOnly(bg_Personal);

    private void OnClickBtn_GRadioButton_Server() => ShowOnly(bg_Server);

    private void OnClickBtn_GRadioButton_PXSpeed() => ShowOnly(bg_PXSpeed);

    /// <summary>
    /// Compares by reference, so the argument has to be one of the three page fields.
    /// </summary>
    private void ShowOnly(SceneObject shown)
    {
        foreach (var page in (SceneObject[])[bg_Personal, bg_Server, bg_PXSpeed])
            page.SetActive(page == shown);
    }
}
