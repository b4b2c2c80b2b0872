namespace Game;

/// <summary>Plays any effect template, pooled by its name.</summary>
public sealed class GeneralParticleContainer : ParticleContainer
{
    private readonly Dictionary<string, GObjPool_WithPopList<SimpleParticle>> dic = [];
    private SceneObject generalParticleContainerParent = null!;

    /// <summary>Whether the container lives on the interface canvas.</summary>
    public bool isUITransform { get; private set; }

    public void InitSet(Transform parent, bool isUITransform)
    {
        (this.parent, this.isUITransform) = (parent, isUITransform);
        generalParticleContainerParent = CreateHolder(nameof(generalParticleContainerParent), parent);
        dic.Clear();
    }

    /// <summary>Makes a template's pool ahead of its use.</summary>
    public void InitSetParticle(SimpleParticle particlePrefab, int initNum)
    {
        if (dic.ContainsKey(particlePrefab.Name))
        {
            Log.Info("已存在同名粒子");
            return;
        }

        var name = particlePrefab.Name;
        var holder = CreateHolder($"{name}Parent", generalParticleContainerParent.Transform);
        var pool = dic[name] = new(holder.Transform, particlePrefab, initNum);

        // Room in the list of those played, and each one's way back, as their first plays would make them.
        pool.KeepAhead(initNum);
        for (var idle = pool.GetIdle(); idle.MoveNext();)
            idle.Current.callBack ??= RecycleInto(name, idle.Current);
    }

    /// <summary>Plays an effect under a parent. It returns to its pool when it stops.</summary>
    public SimpleParticle? AddParticle(SimpleParticle particlePrefab, Transform particleParent)
    {
        if (!isRun)
            return null;

        var name = particlePrefab.Name;
        if (!dic.ContainsKey(name))
            InitSetParticle(particlePrefab, 0);

        var effect = dic[name].GetObj();
        effect.Transform.SetParent(particleParent, keepWorld: false);
        effect.Transform.LocalPosition = Vector2.Zero;
        effect.Transform.LocalScale = dic[name].GetPrototype()!.Transform.LocalScale;
        effect.callBack ??= RecycleInto(name, effect);
        return effect;
    }

    // Apart, as a lambda in the method would have its captures made on every call. An effect stays in its pool.
    private Action RecycleInto(string name, SimpleParticle effect) => () => RecycleParticle(name, effect);

    public void RecycleParticle(string particleName, SimpleParticle simpleParticle) =>
        dic.GetValueOrDefault(particleName)?.RecycleObj(simpleParticle);
}
