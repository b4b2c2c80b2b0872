namespace Game;

/// <summary>The kinds of particle that effects are made of, each sized by the width that it covers.</summary>
public static class Emitters
{
    private static readonly Curve Spreading = new((0, 0.35f), (1, 1, Ease.OutQuart));
    private static readonly Curve Popping = new((0, 0.3f), (0.15f, 1, Ease.OutQuad), (1, 0, Ease.InQuad));
    private static readonly Curve Fading = new((0, 1), (1, 0, Ease.InQuad));

    /// <summary>An effect that plays when activated and stops when its last particle has died.</summary>
    public static SceneObject Effect(params ReadOnlySpan<ParticleEmitter> emitters)
    {
        var effect = Group().With(new ParticleEmitter()).With(new SimpleParticle());
        foreach (var emitter in emitters)
            effect.Holding(Group().With(emitter));
        return effect;
    }

    /// <summary>One picture that swells and fades.</summary>
    public static ParticleEmitter Wave(string sprite, Color color, float width, float seconds, float spin = 0) => new()
    {
        Sprite = Art(sprite),
        Color = color,
        Burst = 1,
        Size = width,
        Lifetime = seconds,
        Spin = spin,
        SizeOverLife = Spreading,
        AlphaOverLife = Fading,
    };

    /// <summary>Bits that fly out all round from a piece's rim, slow down, sink and shrink away.</summary>
    public static ParticleEmitter Spray(string sprite, Color[] colors, float width, int count, float size) => new()
    {
        Sprite = Art(sprite),
        Colors = colors,
        Burst = count,
        Size = (size * 0.5f, size),
        Lifetime = (0.45f, 0.85f),
        Radius = (width * 0.3f, width * 0.5f),
        Speed = (200 + width, 420 + width * 2.4f),
        Drag = 5,
        Gravity = 520,
        Rotation = (0, 360),
        Spin = (-260, 260),
        SizeOverLife = Popping,
    };

    /// <summary>Bits left behind by an emitter on the move; one at rest leaves none.</summary>
    public static ParticleEmitter Trail(
        string sprite, Color[] colors, float spacing, float size, float seconds, float drift) => new()
        {
            Sprite = Art(sprite),
            Colors = colors,
            Loops = true,
            Duration = 1,
            InWorldSpace = true,
            RatePerUnit = 1 / spacing,
            Size = size,
            Lifetime = seconds,
            Speed = (0, drift),
            Rotation = (0, 90),
            SizeOverLife = Fading,
        };

    /// <summary>A picture of the effects atlas.</summary>
    public static Sprite Art(string name) => Resources.Require<Sprite>($"Atlas/Effects/{name}");
}
