namespace Game;

/// <summary>
/// The measures and building blocks of a board, shared by the player's, the computer's and the mirrored one. Lengths
/// are in canvas units, heights above the floor.
/// </summary>
public static class Board
{
    /// <summary>Between the walls.</summary>
    public const float Width = 900;

    /// <summary>Of the lose line, and of the walls as far as they are seen.</summary>
    public const float Height = 1100;

    /// <summary>A pile above this makes the lose line blink.</summary>
    public const float WarningHeight = 950;

    /// <summary>Of the held piece's centre.</summary>
    public const float DropHeight = 1210;

    /// <summary>How far the dropper goes from the middle, either way.</summary>
    public const float DropReach = Width / 2 - 82;

    public const int LooseLayer = 6;
    public const int LandedLayer = 7;
    public const int WallLayer = 8;
    public const string FloorName = "coll_buttom";

    // Thicker than any piece is wide and higher than any piece flies, so that none is squeezed through or thrown over.
    private const float WallThickness = 600;
    private const float WallHeight = 6000;

    /// <summary>Whether a point, measured from the bottom-left corner, lies between the walls.</summary>
    public static bool Contains(Vector2 point) => point is { X: > 0 and < Width, Y: > 0 and < WallHeight };

    /// <summary>
    /// The glass, its walls and floor, and <paramref name="pieces"/>, the parent of the pieces, whose origin is the
    /// bottom-left corner. Its rectangle is the inside; the other blocks go into it as children.
    /// </summary>
    public static SceneObject Jar(out Transform pieces) => Group(
        Art("jar").Fill(-30),
        Wall(FloorName, Width + 2 * WallThickness, WallThickness).Pivoted(Anchor.Top).At(Anchor.Bottom),
        Wall("coll_left", WallThickness, WallHeight).Pivoted(Anchor.BottomRight).At(Anchor.BottomLeft),
        Wall("coll_right", WallThickness, WallHeight).Pivoted(Anchor.BottomLeft).At(Anchor.BottomRight),
        new SceneObject("Pieces").Sized(Width, Height).Docked(Anchor.BottomLeft).Bind(out pieces))
        .Named("Board").Sized(Width, Height);

    /// <summary>The dropper on its rail, with markers at the two ends of its range.</summary>
    public static SceneObject Dropper(Transform pieces, out Cloud cloud, out Transform left, out Transform right)
    {
        cloud = new Cloud { tans_PombixParent = pieces, lineLayerMask = LayerMask.Of(LandedLayer, WallLayer) };
        return Group(
            new SceneObject("cloud_Left").At(-DropReach, 0).Bind(out left),
            new SceneObject("cloud_Right").At(DropReach, 0).Bind(out right),
            Group(
                AimLine().Bind(out cloud.img_Line).Inactive(),
                Group().Bind(out cloud.line_Start),
                Group().Bind(out cloud.generatePoint),
                DropperSkin().Bind(out cloud.cloudSkinLoader))
                .Named("Cloud").With(cloud))
            .Named("Rail").At(Anchor.Bottom, y: DropHeight);
    }

    /// <summary>The dropper's picture, placed above a held piece at its parent's centre.</summary>
    public static SceneObject DropperSkin() => SkinLoader.Build().Sized(198, 126).At(0, 96);

    /// <summary>The watcher with its two markers and the warning that it blinks.</summary>
    public static SceneObject LoseLine(out Img_loseCtr watcher) => Group<Img_loseCtr>(line =>
        [
            Group().At(Anchor.Bottom, y: WarningHeight).Bind(out line.obj_Show),
            Group().At(Anchor.Bottom, y: Height).Bind(out line.obj_Dead),
            Art("warning").Sized(Width, 160).Docked(Anchor.Top, y: 10)
                .With(new CanvasGroup { Alpha = 0 }).Bind(out line.obj_Line),
        ])
        .Named("LoseLine").Fill().Bind(out watcher);

    /// <summary>The dashes that always show how high the pile may grow.</summary>
    public static SceneObject Limit() => Art("limit").Sized(Width, 12).At(Anchor.Top);

    // The dots are cut off rather than stretched, so that they keep their spacing at any length.
    private static SceneObject AimLine() => Group(Art("aim").Sized(12, 1248).Docked(Anchor.Top))
        .With(new Image { Color = Color.Clear }).With(new Clip()).Sized(12, 0).Pivoted(Anchor.Top);

    private static SceneObject Wall(string name, float width, float height) =>
        new SceneObject(name) { Layer = WallLayer }.Sized(width, height).With(new BoxCollider());

    private static SceneObject Art(string name) =>
        Group().With(new Image { Sprite = Resources.Require<Sprite>($"Atlas/Board/{name}") });
}
