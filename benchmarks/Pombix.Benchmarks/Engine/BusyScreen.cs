/*
 * Fills a stage with turning pieces, a looping particle emitter and text labels, all spawned under
 * the stage's root by the constructor. Nothing needs calling afterwards: ticking the stage keeps
 * it moving. The pieces, labels and emitter stay exposed so that BareScreen can copy them.
 */
using Pombix.Engine;

namespace Pombix.Benchmarks;

/// <summary>A crowded moment of play that goes on forever: 80 turning pieces, 200 particles and 25 labels.</summary>
internal sealed class BusyScreen
{
    public const int ParticleCount = 200;
    public const float ParticleSize = 32;
    public const float FontSize = 40;

    public BusyScreen(Stage stage)
    {
        for (var i = 0; i < 80; i++)
        {
            var level = i % 6 + 1;
            var piece = new Image { Sprite = Resources.Require<Sprite>($"Atlas/Skin_Pombix_All/Classic_{level:00}") };
            // Eight columns from -420 to 420 and ten rows from -780 up to 570. Turns take from 3 s
            // to just under 5 s, so the pieces drift out of step.
            new SceneObject().At(i % 8 * 120 - 420, i / 8 * 150 - 780).Sized(2 * Pile.RadiusOf(level)).With(piece)
                .With(new Spinner(3 + i / 40f)).Spawn(stage.Root);
            Pieces.Add(piece);
        }

        // A burst of 20 every 0.1 s, each living 1 s, keeps about 200 particles alive.
        Emitter = new SceneObject().Sized(600).Spawn(stage.Root).Add(new ParticleEmitter
        {
            Sprite = Resources.Require<Sprite>("Atlas/Effects/star"),
            Burst = ParticleCount / 10,
            Duration = 0.1f,
            Loops = true,
            Lifetime = 1,
            Size = ParticleSize,
            Speed = (50, 200),
            Rotation = (0, 360),
            Spin = (-180, 180),
            Colors = [Color.Hex(0xffc93f)],
            AlphaOverLife = new Curve((0, 1), (1, 0)),
        });

        for (var i = 0; i < 25; i++)
        {
            var label = new Label { Text = $"Score {1000 + 37 * i}", FontSize = FontSize };
            new SceneObject().At(i % 3 * 340 - 340, 900 - i / 3 * 200).Sized(320, 60).With(label).Spawn(stage.Root);
            Labels.Add(label);
        }
    }

    public List<Image> Pieces { get; } = [];

    public ParticleEmitter Emitter { get; }

    public List<Label> Labels { get; } = [];
}
