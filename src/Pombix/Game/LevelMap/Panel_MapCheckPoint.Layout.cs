namespace Game;

public sealed partial class Panel_MapCheckPoint
{
    /// <summary>
    /// The rise from one level to the next: the scroll range shared out among the 300 levels. The view is scrolled by
    /// that share, so with any other step the current level would drift out of sight further up the map.
    /// </summary>
    private const float Step = (12 * HeightPerPage - HeightTrim - Screen.Height) / 300;

    /// <summary>How high on the screen the current level comes to rest.</summary>
    private const float RestingHeight = 700;

    private const float CellSize = 190;

    /// <summary>The bar that holds the title and the buttons beside it.</summary>
    private const float HeaderHeight = 212;

    [Template(Path)]
    private static SceneObject Build() => Window<Panel_MapCheckPoint>(w =>
    [
        MainGameBG.Build(),
        Scroll(
            Group(
                Group(Trail(-1), Perch(level: 1).At(PlaceOf(-1).X, PlaceOf(-1).Y))
                    .At(Anchor.Bottom, 0, RestingHeight + Step),
                Template.Of(Page).At(Anchor.Bottom, 0, RestingHeight + Step).Inactive()
            ).Sized(Screen.Width, Screen.Height).Bind(out w.srv_cont)
        ).Fill().Bind(out w.srv_map),
        Icon("pointer").Sized(200).Scaled(0.7f).Rotated(50).Inactive().Bind(out w.img_hand),
        // The map scrolls under a bar of its own, so that no level shows above or beside the title.
        Card().Sized(Screen.Width, HeaderHeight + Theme.ButtonRadius).Docked(Anchor.Top, 0, Theme.ButtonRadius),
        Banner(Tr("Levels")).At(Anchor.Top, 0, -104),
        IconButton("btn_close", Icon("back"), Theme.Hot).At(Anchor.TopLeft, 96, -100),
        IconButton("btn_top", Icon("up"), Theme.Gold).At(Anchor.TopRight, -96, -100).Inactive().Bind(out w.btn_top),
        IconButton("btn_buttom", Icon("up").Rotated(180), Theme.Gold).At(Anchor.BottomRight, -96, 100).Inactive()
            .Bind(out w.btn_buttom),
    ]);

    /// <summary>A stretch of the way, whose origin is level with its first cell.</summary>
    private static SceneObject Page()
    {
        var places = Enumerable.Range(0, _showCPCount).ToList();
        return Group(
            Group(
                Group([.. places.Select(Trail)]),
                Group([.. places.Where(place => Math.Abs(PlaceOf(place).X) > 250).Select(Onlooker)]),
                Group([.. places.Select(Cell)]).Named("tra_lvl")
            ).Named("pane_levemap")
        ).Named("tra_map");
    }

    private static SceneObject Cell(int place) => HitArea().Holding(
        Stone(Theme.Go).Holding(Icon("star_on").Sized(76).At(62, -62)).Named("img_finish"),
        Group(Picture(Emitters.Art("rays")).Sized(400), Stone(Theme.Gold)).Fill().Named("img_curCP"),
        Stone(Theme.Off, Icon("lock", Theme.Muted).Sized(88)).Named("img_lock"),
        Text(Theme.Title.Outlined() with { Size = 72 }).Sized(160, 100).At(0, Theme.Lip / 2).Named("txt_lvl")
    ).Sized(CellSize, CellSize + Theme.Lip).At(PlaceOf(place).X, PlaceOf(place).Y).Clickable();

    private static SceneObject Stone(Swatch swatch, params ReadOnlySpan<SceneObject> content) =>
        Slab(swatch, content).Fill().Set<Plate>(plate => plate.Radius = CellSize / 2);

    /// <summary>The dots from a cell to the next.</summary>
    private static SceneObject Trail(int place)
    {
        var (from, to) = (PlaceOf(place), PlaceOf(place + 1));
        var (middle, way) = ((from + to) / 2, to - from);
        return Picture("Art/trail").Sized(way.Length() - CellSize - 36, 40).At(middle.X, middle.Y)
            .Rotated(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
    }

    /// <summary>A piece that watches from the inside of a bend.</summary>
    private static SceneObject Onlooker(int place, int index) =>
        Perch(level: (index + 1) % Theme.Levels.Count + 1).At(-MathF.CopySign(290, PlaceOf(place).X), PlaceOf(place).Y);

    private static SceneObject Perch(int level) => Group(
        Picture(SpTools.GetSkinSprite(PlayerSave_PlayerDataManager.Instance.GetPombixNowSkinSave(level).Name))
            .Sized(150).At(0, 40),
        Picture("Art/perch").At(0, -36));

    /// <summary>The way swings from side to side three times a page, so that the pages join up.</summary>
    private static Vector2 PlaceOf(int place) =>
        new(280 * MathF.Sin(place * 3 * MathF.Tau / _showCPCount), place * Step);
}
