namespace Game;

/// <summary>A scrolling list of one leaderboard page, which says so when it has nothing to show.</summary>
public sealed class RankList : GUICyclicList_V
{
    private const float RowHeight = 97;

    private Func<string, string>? _wordValue;
    private RankData _page = new();

    /// <summary>Shown in place of the rows when there are none.</summary>
    public Label Notice { get; private set; } = null!;

    /// <param name="row">The template of a <see cref="RankText_Cyc"/>.</param>
    /// <param name="wordValue">Turns a value into its text; without it, values are shown as they are.</param>
    public static SceneObject Build(Func<SceneObject> row, Func<string, string>? wordValue = null)
    {
        var template = Template.Of(() => row().Named("row").Inactive());
        var notice = Text(Theme.Body.In(Theme.Muted)).Named("txt_NoData").Sized(720, 120).At(0, -90)
            .Holding(Picture("Atlas/Emoji/Sleepy").Sized(220).At(0, 170));
        return Scroll(Group()).Holding(template, notice).With(new RankList
        {
            prefab_Item = template,
            cyclicListCalculateMode = CyclicListCalculateMode.Sequential,
            num_H = 1,
            catchNum = 2,
            spacing = 12,
            buttomSpacing = 12,
            isControlChildWidth2Max = true,
            itemSize = new Vector2(0, RowHeight),
            Notice = notice.Require<Label>(),
            _wordValue = wordValue,
        });
    }

    /// <param name="page">Null when the list has never been read.</param>
    public void Show(RankData? page)
    {
        _page = page ?? new RankData();
        Notice.Text = page is null ? Tr("The ranking is not available right now") : Tr("No records yet");
        Notice.SceneObject.SetActive(_page.Count == 0);
        if (_page.Count > 0)
            InstantiateItem(null, FillRow, _page.Count);
        Refresh(_page.Count);
    }

    private void FillRow(ICyclicItem cell, int index)
    {
        var (place, value) = (index + 1, _page.scores[index]);
        var medal = place.Digits();
        ((RankText_Cyc)cell).SetData(medal, _page.data[index].Username, _wordValue?.Invoke(value) ?? value, place);
    }
}
