/*
 * Extends the plain row with a tile and four medal pictures, so that a scrolling list can reuse it
 * for any place. RankList fills it through the SetData that also takes a rank, which writes the
 * texts, picks the medal and then calls SetColor for a subclass to tint its parts. Nothing is
 * carried over from the place shown before.
 */
namespace Game;

/// <summary>A row of a recycling leaderboard list, with a medal behind its place.</summary>
public class RankText_Cyc : RankText, ICyclicItem
{
    public Image bg = null!;
    public SceneObject img_Medal_1 = null!;
    public SceneObject img_Medal_2 = null!;
    public SceneObject img_Medal_3 = null!;
    public SceneObject img_Medal_Nor = null!;

    /// <summary>
    /// SetColor does nothing in this class; the speed row picks from the text colours to tint its
    /// pill and clock.
    /// </summary>
    public Color color_Text_1 = Theme.Gold.Shade;
    public Color color_Bg_1 = Theme.Cream;
    public Color color_Text_2 = Theme.Silver;
    public Color color_Bg_2 = Theme.Lilac;
    public Color color_Text_3 = Theme.Bronze;
    public Color color_Bg_3 = Theme.Lilac;
    public Color color_Text_odd = Theme.Calm.Shade;
    public Color color_Bg_odd = Theme.Lilac;
    public Color color_Text_even = Theme.Calm.Face;
    public Color color_Bg_even = Theme.Lilac;

    private Transform? _rectTransform;

    public static SceneObject Build() => Group<RankText_Cyc>(row => row.Parts(valueWidth: 200));

    /// <summary>
    /// The medal text and the rank are separate: the text is what is read, and the rank decides
    /// picture and colour.
    /// </summary>
    public void SetData(string? medal, string? name, string? score, int rank)
    {
        SetData(medal, name, score);
        ShowMedalImg(rank);
        SetColor(rank);
    }

    /// <summary>A score row looks the same in every place.</summary>
    public virtual void SetColor(int rank) { }

    public void InitSet(float _width, float _height) { }

    /// <summary>
    /// The list's fill callback gets the index and writes the whole row, so the row has no index of
    /// its own to keep.
    /// </summary>
    public void SetIndex(int index) { }

    public void Refresh() { }

    public Transform GetRectTransform() => _rectTransform ??= Transform;

    /// <summary>
    /// The texts come last, after behindValue, so a speed row's pill and clock lie behind its time.
    /// </summary>
    private protected SceneObject[] Parts(float valueWidth, params ReadOnlySpan<SceneObject> behindValue)
    {
        const float placeWidth = 136;
        return
        [
            Tile().Fill().Bind(out bg),
            Medal(Icon("medal_1")).Bind(out img_Medal_1),
            Medal(Icon("medal_2")).Bind(out img_Medal_2),
            Medal(Icon("medal_3")).Bind(out img_Medal_3),
            Medal(Icon("medal_other")).Bind(out img_Medal_Nor),
            .. behindValue,
            .. Columns(Theme.Body, Theme.Small, placeWidth, valueWidth, margin: 32),
        ];

        // The medal stands at 136 / 2 = 68, the middle of the place column, so the number falls on
        // it.
        static SceneObject Medal(SceneObject icon) => icon.Sized(92).At(Anchor.Left, placeWidth / 2, 0);
    }

    /// <summary>
    /// Sets all four pictures on each call, since a reused row may still show another place's
    /// medal. Rank 2 shows the second, rank 7 the shared one, and zero or less none.
    /// </summary>
    private void ShowMedalImg(int rank)
    {
        img_Medal_1.SetActive(rank == 1);
        img_Medal_2.SetActive(rank == 2);
        img_Medal_3.SetActive(rank == 3);
        img_Medal_Nor.SetActive(rank > 3);
    }
}
