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

    /// <summary>Finds the emitter and listens for its end, once: when the effect is first active, or before.</summary>
    internal void Listen()
    {
        if (ps is not null)
            return;

        ps = Get<ParticleEmitter>();
        ps?.Stopped += OnStopped;
    }

    protected override void OnCreate() => Listen();

    private void OnStopped() => callBack?.Invoke();
}
