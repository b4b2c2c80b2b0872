namespace Game;

/// <summary>Sits on an effect and reports when its particles have died.</summary>
public sealed class SimpleParticle : Component
{
    /// <summary>Set by the container that handed the effect out.</summary>
    public Action? callBack;

    public ParticleEmitter? ps { get; private set; }

    // The effect whose settings the emitters carry: none until the effect is first handed out.
    private SimpleParticle? _dressedAs;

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

    /// <summary>
    /// Has the emitters carry the settings of a model of the same build (<see cref="ParticleEmitter.CanDressAs"/>),
    /// unless they already do: a pool's own prototype, or another pool's when the effect is lent to it.
    /// </summary>
    internal void DressAs(SimpleParticle model)
    {
        // The prototype has not been active, so it has not looked for its emitter.
        if (_dressedAs == model || Get<ParticleEmitter>() is not { } emitter
            || model.Get<ParticleEmitter>() is not { } like)
            return;

        if (emitter.TryDressAs(like))
            _dressedAs = model;
    }

    protected override void OnCreate() => Listen();

    private void OnStopped() => callBack?.Invoke();
}
