/*
 * Builds the object tree of the battle's emoji bar and holds the curves of its flights. Build
 * binds the buttons, the two paths and the emojis' parent to the fields that Init, Refresh and Fly
 * use, so it has to run before them.
 */
namespace Game;

public sealed partial class PXEmojiGroupPage
{
    private static readonly Vector2 ButtonPlace = new(440, -856);
    private static readonly Vector2 OpponentPlace = new(360, 740);

    private readonly Curve animationCurve_Speed = new((0, 0), (1, 1, Ease.OutQuad));
    /// <summary>
    /// Fly adds this to 1, so an emoji ends at 1.5 times its size.
    /// </summary>
    private readonly Curve animationCurve_Scale = new((0, 0), (1, 0.5f, Ease.OutBack));
    /// <summary>
    /// Fly multiplies this by animation_Scale_PosY_Pix: 0.5 * 200 lifts the emoji by 100.
    /// </summary>
    private readonly Curve animationCurve_PosY = new((0, 0), (1, 0.5f, Ease.OutQuad));

    /// <summary>Covers the screen, with its button at the bottom right and the opponent at the top right.</summary>
    public static SceneObject Build() => Group<PXEmojiGroupPage>(bar =>
    [
        Group(
            IconButton("", Icon("smile"), Theme.Gold).Fill().Bind(out bar.btn_Show),
            Group().Fill().With(new Button()).Inactive().Bind(out bar.btn_EmojiColdTime).With(new Image
            {
                Color = Theme.Dim,
                CornerRadius = Theme.TileRadius,
                FillMode = FillMode.Clockwise,
                TakesPointer = true,
            })
        ).Sized(128, 136).At(ButtonPlace.X, ButtonPlace.Y),
        FlightPath(ButtonPlace, new(-300, -100), new(350, 400)).Bind(out bar.bezierList_Player_Other),
        FlightPath(OpponentPlace, new(-500, 500), new(-280, -100)).Bind(out bar.bezierList_Other_Player),
        Group().Bind(out bar.trans_EmojiParent),
    ]).Fill();

    /// <summary>
    /// The children become the curve's points in the order given, so any further child added to
    /// this group before the curve is made would bend the flight.
    /// </summary>
    private static SceneObject FlightPath(params Vector2[] points)
    {
        var path = Group([.. points.Select(point => Group().At(point.X, point.Y))]);
        return path.With(new SimpleBezier { points = [.. path.Transform.Children] });
    }
}
