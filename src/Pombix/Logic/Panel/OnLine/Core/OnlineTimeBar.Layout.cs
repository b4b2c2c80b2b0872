/*
 * Builds the scene tree of one time bar and fills the private fields that the component's clock
 * code works with. Build makes the root, loads the sprites, makes the two templates and calls
 * Track for the fill, the lead tag, the clock text and the particle anchor. OnCreate measures the
 * bound fill image, so the bindings must be in place before it runs.
 */
using static Game.Emitters;

namespace Game;

public sealed partial class OnlineTimeBar
{
    private const float Width = 590;
    /// <summary>
    /// The fill runs from 8 to 444 and the clock text, 126 wide, starts at 456, so only 12 units
    /// are free between them.
    /// </summary>
    private const float FillWidth = 436;

    /// <summary>The name above the bar, 590 by 116 together.</summary>
    public static SceneObject Build(out Label name)
    {
        var root = Group<OnlineTimeBar>(bar =>
        {
            // The fill image gets no sprite in this layout; Init sets the first one through
            // OnSetTileBarColor.
            bar.HealthyColor = Resources.Require<Sprite>("Atlas/Battle/bar_healthy");
            bar.CarefulColor = Resources.Require<Sprite>("Atlas/Battle/bar_careful");
            bar.WarningColor = Resources.Require<Sprite>("Atlas/Battle/bar_warning");
            bar.txt_addTime = Template.Of(BonusText).Require<GFloatingText>();
            bar.eff_bloodBarEff = Template.Of(Spark).Require<SimpleParticle>();
            return
            [
                Text(Theme.Caption.Outlined().Left with { Size = 40 }).Sized(FillWidth + 20, 54)
                    .Set<Label>(label => label.Wrap = false).Docked(Anchor.TopLeft, 8).Bind(out bar.txt_name),
                bar.Track().Docked(Anchor.Bottom),
                Group().At(Anchor.TopRight, -76, -22).Bind(out bar.tra_addTime),
            ];
        }).Sized(Width, 116);
        // A lambda cannot assign an out parameter, so the label is read back from the finished
        // component.
        name = root.Require<OnlineTimeBar>().txt_name;
        return root;
    }

    /// <summary>
    /// Build requires the GFloatingText of this object and Init its Label, so it must carry both.
    /// </summary>
    private static SceneObject BonusText() => Text(Theme.Heading.Outlined().In(Theme.Go.Face))
        .Named(nameof(txt_addTime)).Sized(150, 64).With(new GFloatingText());

    private static SceneObject Spark() => Effect(
        Wave("glow", Theme.Cream, width: 260, seconds: 0.35f),
        Spray("spark", [Color.White, Theme.Gold.Face], width: 50, count: 9, size: 52)
    ).Named(nameof(eff_bloodBarEff));

    /// <summary>
    /// At a fill of 0.75 SetWinTagPercent puts the tag at 0.25 * 436 = 109 from the right, where
    /// the fill ends. One empty group serves as both particle fields, so flights end where the
    /// sparks appear.
    /// </summary>
    private SceneObject Track() => Pill(Theme.Ink.WithAlpha(0.55f)).Sized(Width, 60).Holding(
        // The rim keeps the track in sight on a dark background.
        Pill(Color.Clear).Fill().Set<Image>(rim => (rim.BorderColor, rim.BorderWidth) = (Theme.Muted, 3)),
        Pill(Theme.Ink.WithAlpha(0.35f)).Sized(FillWidth, 44).Docked(Anchor.Left, 8).Holding(
            Group().With(new SlicedFilledImage { Slices = Insets.Symmetric(24, 0), CornerRadius = 22 })
                .Fill().Bind(out img_Bar),

            // The tag's place is the time spent, which is measured from the right.
            Group(Picture("Atlas/Battle/lead").At(Anchor.Left, y: 2).Inactive().Bind(out winTag))
                .Fill().Set<Transform>(track => track.LocalScale = new Vector2(-1, 1))),
        Text(Theme.Caption.Outlined()).Sized(126, 56).Docked(Anchor.Right, -8).Bind(out txt_Time),
        Group().At(Anchor.Right, -70).Bind(out trans_ParticleTarget).Bind(out trans_Particle_AddScore));
}
