namespace Game;

/// <summary>A message followed by dots that come and go.</summary>
public sealed class TextLoading : Component
{
    private const int MostDots = 3;

    // As wide as a dot, so that a centred message stands still while its dots come and go.
    private const char DotSpace = '\u2008';

    private static readonly Wait Step = Wait.Seconds(0.3f);

    private Label text = null!;
    private string message = "";
    private string point = "";

    public static SceneObject Build(TypeStyle style) =>
        Group<TextLoading>(loading => [Text(style).Fill().Bind(out loading.text)]).Inactive();

    public void Show(string message)
    {
        this.message = message;
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnEnable() => StartRoutine(Animate());

    private IEnumerator Animate()
    {
        for (var steps = 1; ; steps++)
        {
            point = steps % (MostDots + 1) == 0 ? "" : point + ".";
            text.Text = message + point + new string(DotSpace, Math.Max(0, MostDots - point.Length));
            yield return Step;
        }
    }
}
