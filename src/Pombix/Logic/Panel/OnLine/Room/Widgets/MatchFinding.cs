/*
 * Builds and runs the animation shown during a search for an opponent. Show activates the object,
 * restarts the endless Wander routine and hands the message to the TextLoading, which adds the
 * moving dots. Wander sends the lens to a new random spot each second, within a range that
 * OnCreate derives from the size of the lens's parent.
 */
namespace Game;

/// <summary>The searching animation: a lens that wanders over a crowd, above a message.</summary>
public sealed class MatchFinding : Component
{
    private const float Reach = 0.8f;
    private const float Bias = 0.3f;

    private Label showText = null!;
    private TextLoading finLoding = null!;
    private Image img_find = null!;
    private Routine? cor;
    /// <summary>
    /// With the parent 620 wide this is 496, so a random value of 0 gives -148.8 and 1 gives 347.2.
    /// The pivot lies at 0.34, or 210.8 from the edge, which centres that range on 310, the
    /// parent's middle.
    /// </summary>
    private Vector2 moveSize;

    public static SceneObject Build() => Group<MatchFinding>(finding =>
    [
        Pill(Color.White.WithAlpha(0.14f)).Sized(880),
        Pill(Color.White.WithAlpha(0.18f)).Sized(600),
        Piece(6, size: 230, 0, 0),
        Piece(3, size: 150, -250, 190),
        Piece(5, size: 170, 220, 230),
        Piece(7, size: 190, 270, -150),
        Piece(2, size: 120, 10, -300),
        Piece(4, size: 160, -270, -140),

        // The wander leans up and to the right of its area's pivot, so the pivot is set off the other way.
        Group(Icon("search").Sized(330).Bind(out finding.img_find)).Sized(620)
            .Pivoted(new Vector2(0.5f - Reach * (0.5f - Bias))).At(-70, -130),
        Card(Theme.CardRadius).Sized(Theme.PopupWidth, 220).At(0, -640).Holding(
            TextLoading.Build(Theme.Title).Sized(860, 100).At(0, 36).Bind(out finding.finLoding),
            Text(Tr("Two players, one winner"), Theme.Caption).At(0, -52).Bind(out finding.showText)),
    ]);

    public void Show(string content)
    {
        SceneObject.SetActive(true);
        // Without this, a second Show would leave two routines moving the same lens.
        cor?.Stop();
        cor = StartRoutine(Wander());
        finLoding.Show(content);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnCreate() => moveSize = Reach * img_find.Transform.Parent!.Size;

    private static SceneObject Piece(int level, float size, float x, float y) =>
        PiecePicture(level).Sized(size).At(x, y)
            .With(new BubbleAnimation { speed = 1.4f, scale = 9, offset = level });

    private IEnumerator Wander()
    {
        // As long as the tween below, so each move ends about when the next begins.
        var pause = Wait.Seconds(1);
        while (true)
        {
            img_find.Transform.TweenLocalPosition(moveSize * new Vector2(Rng.Value - Bias, Rng.Value - Bias), 1);
            yield return pause;
        }
    }
}
