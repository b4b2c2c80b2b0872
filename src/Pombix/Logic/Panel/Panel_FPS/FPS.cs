/*
 * Feeds a FrameCounter with real time and copies its two texts to labels on a canvas of its own.
 * OnCreate spawns that overlay inactive; from then on it is shown and hidden together with this
 * component, and OnDestroy has to remove it explicitly.
 */
namespace Game;

/// <summary>A frame counter for developers that draws itself over everything, wherever it is put.</summary>
public sealed class FPS : Component
{
    private static readonly TypeStyle m_GuiStyle = new TypeStyle(40, Color.Black).Left;

    private readonly FrameCounter _counter = new();
    private SceneObject _overlay = null!;
    private Label _rate = null!;
    private Label _low = null!;

    protected override void OnCreate() => _overlay = Group(Line(0).Bind(out _rate), Line(60).Bind(out _low))
        .Named(nameof(FPS)).With(new Canvas { SortingOrder = int.MaxValue }).With(new CanvasScaler())
        .Inactive().Spawn();

    protected override void OnEnable() => _overlay.SetActive(true);

    /// <summary>
    /// Gives the counter its starting time; measured from zero, the first frame would seem to last
    /// as long as all the time elapsed so far.
    /// </summary>
    protected override void OnFirstFrame() => _counter.Start(Time.RealElapsed);

    protected override void Update()
    {
        _counter.Count(Time.RealElapsed);
        (_rate.Text, _low.Text) = (_counter.RateText, _counter.LowText);
    }

    protected override void OnDisable() => _overlay.SetActive(false);

    protected override void OnDestroy() => _overlay.Destroy();

    private static SceneObject Line(float top) => Text(m_GuiStyle).Sized(200, 50).Docked(Anchor.TopRight, y: -top)
        .Set<Label>(label => (label.Wrap, label.MinFontSize) = (false, 24));
}
