namespace Game;

/// <summary>Sits on an effect and reports when its particles have died.</summary>
public sealed class SimpleParticle : Component
{
    /// <summary>Set by the container that handed the effect out.</summary>
    public Action? callBack;

    public ParticleEmitter? ps { get; private set; }

    /// <summary>The effect template at a path, with this component added if it has none.</summary>
    internal static SimpleParticle? Load(string path) => Resources.Load<SceneObject>(path) is { } template
        ? template.Get<SimpleParticle>()
            ?? Template.Of(() => template.Clone().Inactive().With(new SimpleParticle())).Require<SimpleParticle>()
        : null;

    protected override void OnCreate()
    {
        ps = Get<ParticleEmitter>();
        ps?.Stopped += () => callBack?.Invoke();
    }
}
