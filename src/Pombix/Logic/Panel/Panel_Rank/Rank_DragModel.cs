/*
 * Keeps a list of leaderboard pages and shows the top rows of one at a time. A caller runs Init,
 * then fills the strip with ShowLeaderboards, or with CleanData followed by an AddData for each
 * page. Arrows and swipes both end in Turn, which fades the rows out, has Draw rewrite them while
 * they are invisible and fades them in again. Draw is the one place that moves to a page, and it
 * keeps rows, arrows, dots and titles in step with nowIndex.
 */
namespace Game;

/// <summary>The top three of several leaderboards, one page at a time, turned by a swipe or by its arrows.</summary>
public sealed partial class Rank_DragModel : Component, IDragHandler
{
    /// <summary>
    /// A turn has two halves, so it takes 0.6 seconds.
    /// </summary>
    private const float HalfTurnSeconds = 0.3f;

    /// <summary>
    /// A swipe must be longer than this: 10 pixels do nothing, 11 turn the page.
    /// </summary>
    public float MoveTriggerValue_pixel = 10;
    public float moveDis = 8;
    public int rankTextNum = 3;

    private float TriggerValue_Start;
    private float TriggerValue_End;
    private Label txt_LastScore = null!;
    private Transform? rectTransform;
    private Label? title;
    private Button btn_Left = null!;
    private Button btn_Right = null!;
    private PageIndicator pageIndicator = null!;
    private CanvasGroup rankTextCanvasGroup = null!;
    private List<RankText> rankTextList = [];
    private List<RankData> rankDatas = [];
    private Sequence? sequence_play;

    /// <summary>One for each page, in a strip that is too narrow for titles.</summary>
    private SceneObject[] _shortTitles = [];

    public bool isInit { get; private set; }
    public int nowIndex { get; private set; }

    /// <summary>
    /// To be called once: a second call would add the arrow handlers again.
    /// </summary>
    public void Init()
    {
        btn_Left.Clicked += () => Turn(-1);
        btn_Right.Clicked += () => Turn(1);
        pageIndicator.Init();
        isInit = true;
        rectTransform ??= Transform;
    }

    /// <summary>Shows the global lists as last read and then the player's own, by day, month and all time.</summary>
    public void ShowLeaderboards()
    {
        var ranks = RankManager.Instance;
        CleanData();
        // The pages made when each list was read, or an empty one where its last read failed.
        var (day, month, allTime) = (ranks.GetServerAllRankData_Daily(), ranks.GetServerAllRankData_Month(),
            ranks.GetServerAllRankData_HistoryBest());
        // The page is taken when both the record and its scores are there. Otherwise a page with
        // the same title and no rows keeps its position, so the pages after it don't shift against
        // the short titles.
        AddData(day is (not null, { } dayScores, _) ? dayScores : new RankData(RankTitles.Daily, day.Record?.Rank));
        AddData(month is (not null, { } monthScores, _)
            ? monthScores
            : new RankData(RankTitles.Month, month.Record?.Rank));
        AddData(allTime is (not null, { } allTimeScores, _)
            ? allTimeScores
            : new RankData(RankTitles.AllTime, allTime.Record?.Rank));
        AddData(ranks.GetRankData_Daily_Personal());
        AddData(ranks.GetRankData_Month_Personal());
        AddData(ranks.GetRankData_All_Personal());
    }

    public void CleanData()
    {
        // A turn that went on would step from the first page, perhaps to before it.
        sequence_play?.Kill();
        // A killed turn may leave the rows half faded and off centre, so both are put back.
        rankTextCanvasGroup.Alpha = 1;
        SlideRowsTo(0);

        rankDatas.Clear();
        nowIndex = 0;
    }

    /// <summary>
    /// Draws the first page again after each addition, as the arrows depend on the number of pages.
    /// Adding a page therefore returns the strip to the first one.
    /// </summary>
    public void AddData(RankData page)
    {
        rankDatas.Add(page);
        pageIndicator.SetData(rankDatas.Count);
        Draw(0);
    }

    public void SetLastScore(int lastScore) => txt_LastScore.Text = lastScore.Digits();

    /// <summary>
    /// Measures from where the pointer went down, so the distance covered before the drag was
    /// recognised counts too.
    /// </summary>
    public void OnBeginDrag(PointerEvent pointer) => TriggerValue_Start = pointer.PressPosition.X;

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer)
    {
        TriggerValue_End = pointer.Position.X;
        var swipe = TriggerValue_End - TriggerValue_Start;
        // The sign is turned round: a swipe to the left, say -50, gives step 1 and brings the next
        // page.
        if (Math.Abs(swipe) > MoveTriggerValue_pixel)
            Turn(-Math.Sign(swipe));
    }

    /// <summary>
    /// Takes -1 or 1. A step past either end, or during a running turn, is dropped and not queued.
    /// That matters because nowIndex changes halfway through a turn, so a second step in the first
    /// half would count from the old page.
    /// </summary>
    private void Turn(int step)
    {
        var target = nowIndex + step;
        if (sequence_play is { IsPlaying: true } || target < 0 || target >= rankDatas.Count)
            return;

        Transform.KillTweens();
        var rows = rankTextCanvasGroup.Transform;
        var slideOut = rows.TweenLocalPositionX(-moveDis * step, HalfTurnSeconds).OnComplete(() =>
        {
            // For step 1 the rows leave towards -8, jump to 8 while faded out and slide back to 0,
            // so the new page seems to come in from the right.
            SlideRowsTo(moveDis * step);
            Draw(target);
        });
        // Each Join runs beside the Append before it, so fading and sliding share each half.
        sequence_play = new Sequence(this)
            .Append(rankTextCanvasGroup.TweenAlpha(0, HalfTurnSeconds))
            .Join(slideOut)
            .Append(rankTextCanvasGroup.TweenAlpha(1, HalfTurnSeconds))
            .Join(rows.TweenLocalPositionX(0, HalfTurnSeconds));
    }

    private void SlideRowsTo(float x) =>
        rankTextCanvasGroup.Transform.LocalPosition = rankTextCanvasGroup.Transform.LocalPosition with { X = x };

    /// <summary>
    /// The index must be that of an existing page. Rows beyond the page's entries get dashes and
    /// "0", so a page with one entry leaves no names of the previous page in rows two and three.
    /// </summary>
    private void Draw(int index)
    {
        var page = rankDatas[nowIndex = index];
        for (var place = 0; place < rankTextList.Count; place++)
        {
            var row = rankTextList[place];
            (row.text_PlayerName.Text, row.text_PlayerScore.Text) = place < page.Count
                ? (page.data[place].Username ?? "", page.scores[place])
                : (RankText.default_PlayerName, "0");
        }

        btn_Left.SceneObject.SetActive(index > 0);
        btn_Right.SceneObject.SetActive(index == 0 || index < rankDatas.Count - 1);
        pageIndicator.SetPage(index);
        title?.Text = page.name;
        // The pop-up strip has no short titles, so this loop does nothing there.
        for (var other = 0; other < _shortTitles.Length; other++)
            _shortTitles[other].SetActive(other == index);
    }
}
