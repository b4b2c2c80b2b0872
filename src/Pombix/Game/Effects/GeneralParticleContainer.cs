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

        var holder = CreateHolder($"{particlePrefab.Name}Parent", generalParticleContainerParent.Transform);
        dic[particlePrefab.Name] = new(holder.Transform, particlePrefab, initNum);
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

    /// <summary>
    /// Makes ahead of a screen's first frames what playing this many of a template's effects at once under
    /// <paramref name="particleParent"/> would first make: their returns to the pool and the room that holds them.
    /// </summary>
    public void KeepAhead(SimpleParticle particlePrefab, Transform particleParent, int count)
    {
        var name = particlePrefab.Name;
        if (!dic.TryGetValue(name, out var pool))
            return;

        pool.KeepAhead(count);
        for (var idle = pool.GetIdle(); idle.MoveNext();)
            PrepareReturn(name, idle.Current);
        for (var kept = pool.GetKept(); kept.MoveNext();)
            PrepareReturn(name, kept.Current);
        particleParent.MakeRoomForChildren(particleParent.Children.Count + count);
    }

    private void PrepareReturn(string name, SimpleParticle effect)
    {
        effect.Listen();
        effect.callBack ??= RecycleInto(name, effect);
    }

    // Apart, as a lambda in the method would have its captures made on every call. An effect stays in its pool.
    private Action RecycleInto(string name, SimpleParticle effect) => () => RecycleParticle(name, effect);

    public void RecycleParticle(string particleName, SimpleParticle simpleParticle) =>
        dic.GetValueOrDefault(particleName)?.RecycleObj(simpleParticle);
}
