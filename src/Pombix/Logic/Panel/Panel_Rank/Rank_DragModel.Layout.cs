/*
 * Lays out the paged top-three strip in two sizes that share the logic of the other half of the
 * class. Both build their rows, last score, dots and arrows with the same helpers and differ in
 * measures and in how a page is titled. The pop-up strip has one title label that is rewritten for
 * each page. The compact strip has a ready-made title for each page and leaves the label null,
 * which the logic allows for.
 */
namespace Game;

public sealed partial class Rank_DragModel
{
    /// <summary>The strip of a pop-up, 820 by 440.</summary>
    public static SceneObject Build() => Group<Rank_DragModel>(strip =>
    [
        Tile().Fill().TakingPointer(),
        Text(Theme.Body.In(Theme.Calm.Shade) with { Size = 40 })
            .Sized(640, 88).Docked(Anchor.Top, 0, -4).Bind(out strip.title),
        strip.Rows(Theme.Body, new Vector2(750, 80), valueWidth: 200).At(0, 4),
        strip.LastScore(Tr("Last Score"), Theme.Caption, width: 734).At(Anchor.Bottom, 8, 68),
        PageDots(16).At(Anchor.Bottom, 0, 26).Bind(out strip.pageIndicator),
        .. strip.Arrows(size: 48, inset: 48),
    ]).Sized(820, 440);

    /// <summary>The card at the top of the game screen, 424 by 240.</summary>
    public static SceneObject BuildCompact() => Group<Rank_DragModel>(strip =>
    {
        // Makes six titles: the globe with the three periods, then the user with the same three.
        // Draw shows the title whose index is that of the page, so this order must match the order
        // in which ShowLeaderboards adds its pages.
        string[] periods = [Tr("Today"), Tr("Month"), Tr("All Time")];
        strip._shortTitles =
        [
            .. from icon in (string[])["globe", "user"]
               from period in periods
               select IconText(Icon(icon, Theme.Muted).Sized(32), Text(period, Theme.Small.In(Theme.Muted)))
                   .Sized(270, 44).At(Anchor.Top, 0, -32).Inactive(),
        ];
        return
        [
            Card(Theme.TileRadius).Fill(),
            .. strip._shortTitles,
            strip.Rows(Theme.Small, new Vector2(392, 41), valueWidth: 134).At(-2, 3),
            strip.LastScore(Tr("Last"), Theme.Small.In(Theme.Muted), width: 384).At(Anchor.Bottom, 2, 42),
            PageDots(10).At(Anchor.Bottom, 0, 14).Bind(out strip.pageIndicator),
            .. strip.Arrows(size: 30, inset: 30),
        ];
    }).Sized(424, 240);

    /// <summary>
    /// Every measure follows from the row's height. At 80 the medal is 78.4, its number about 37.6
    /// and the place column about 102; at 41 the medal is about 40.
    /// </summary>
    private SceneObject Rows(TypeStyle style, Vector2 size, float valueWidth)
    {
        var medal = size.Y * 0.98f;
        var number = style with { Size = medal * 0.48f };
        // The number of rows is read from rankTextNum during the build, so a later change adds
        // none. Each place needs an icon named medal_ and its number. The place is written once
        // here, because Draw changes names and scores alone.
        SceneObject[] rows =
        [
            .. Enumerable.Range(1, rankTextNum).Select(place => Group<RankText>(row =>
            [
                Icon($"medal_{place}").Sized(medal).At(Anchor.Left, medal * 0.65f, 0),
                .. row.Columns(style, number, placeWidth: medal * 1.3f, valueWidth, margin: 0),
            ]).Named($"place_{place}").Sized(size.X, size.Y)
                .Set<RankText>(row => row.text_Medal.Text = place.Digits())),
        ];
        // The list keeps the order from top to bottom, and Draw uses a row's index as the index
        // into the page.
        rankTextList = [.. rows.Select(row => row.Require<RankText>())];

        // The rows slide about x = 0, so the strip places their holder and not them.
        return Group(Column(0, rows).With(new CanvasGroup()).Bind(out rankTextCanvasGroup));
    }

    /// <summary>
    /// The caption has the left 64% and the value the right 40%. The boxes overlap by 4%, but their
    /// texts are aligned to opposite edges.
    /// </summary>
    private SceneObject LastScore(string caption, TypeStyle style, float width) => Group(
        Text(caption, style.Left).Fill(new Insets(Right: width * 0.36f)),
        Text("0", style.Right).Fill(new Insets(Left: width * 0.6f)).Bind(out txt_LastScore)
    ).Sized(width, style.Size * 1.3f);

    private SceneObject[] Arrows(float size, float inset)
    {
        return
        [
            Arrow(Icon("back", Theme.Calm.Face)).At(Anchor.TopLeft, inset, -inset).Bind(out btn_Left),
            Arrow(Icon("next", Theme.Calm.Face)).At(Anchor.TopRight, -inset, -inset).Bind(out btn_Right),
        ];

        // The hit area has the smallest allowed target size whatever the icon's, so the compact
        // strip's icons of 30 are as easy to press as those of 48.
        SceneObject Arrow(SceneObject icon) =>
            HitArea().Sized(Theme.SmallestTarget).Holding(icon.Sized(size)).Clickable();
    }
}
