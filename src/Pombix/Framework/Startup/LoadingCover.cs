/*
 * Builds the start-up screen in code and animates it until something else removes or hides it.
 * Build lays out the tree and binds the hoppers, the error card and its text to the component's
 * fields, which Update and ShowError then use without null checks.
 */
namespace Game;

/// <summary>What is seen while the game starts. It has no words of its own, since no language is loaded yet.</summary>
public sealed class LoadingCover : Component
{
    private const int AboveEveryWindow = 1000;
    private const int Hoppers = 5;

    private readonly Transform[] _hoppers = new Transform[Hoppers];
    private SceneObject _errorCard = null!;
    private Label txt_error = null!;

    public static SceneObject Build() => Group<LoadingCover>(cover =>
    [
        Scenery().TakingPointer(),
        Picture("Art/Logos/logo").At(0, 300),
        .. Enumerable.Range(0, Hoppers).Select(i =>
            Picture(Resources.Require<Sprite>($"Atlas/Skin_Pombix_All/Classic_0{i + 1}"))
                .Sized(140).At((i - Hoppers / 2) * 156, 0).Bind(out cover._hoppers[i]).Named("Hopper")),
        Card().Sized(Theme.PopupWidth, 440).At(0, -120).Inactive().Bind(out cover._errorCard).Holding(
            Text(Theme.Body).Fill(Theme.Margin).Bind(out cover.txt_error)),
    ]).Named(nameof(LoadingCover)).With(new Canvas { SortingOrder = AboveEveryWindow }).With(new Raycaster()).Fill();

    /// <summary>Tells the player why the game goes no further.</summary>
    public void ShowError(string message)
    {
        txt_error.Text = message;
        _errorCard.SetActive(true);
    }

    protected override void Update()
    {
        // Replaces the row's initial height of 0, leaving X as Build spaced it.
        for (var i = 0; i < Hoppers; i++)
        {
            // The sine's negative half is cut to 0, so a hopper rests at -120 for half of each
            // cycle of about 1.05 seconds and peaks at -50. Each trails its left neighbour by 0.7
            // radians, about 0.12 seconds.
            var hop = Math.Max(0, MathF.Sin((float)Time.RealElapsed * 6 - i * 0.7f));
            _hoppers[i].AnchoredPosition = _hoppers[i].AnchoredPosition with { Y = hop * 70 - 120 };
        }
    }
}
