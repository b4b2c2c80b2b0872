using EffectPools = System.Collections.Generic.Dictionary<int, Game.GObjPool_WithPopList<Game.SimpleParticle>>;

namespace Game;

/// <summary>Plays the burst of a piece level, or of a combo, at a world position.</summary>
public sealed class PombixParticleContainer : ParticleContainer
{
    private const int EffectsAhead = 2;

    // A cascade can play a third burst of a level while two still run, which would clone one in play.
    private const int EffectsForPlay = 3;

    // A first game reaches about this level. The bursts above it are the largest, each several times the pixels of
    // the one before, and are made when they first play.
    private const int PreparedBurstLevels = 9;

    private readonly EffectPools dic = [];
    private readonly EffectPools _comboPools = [];
    private SceneObject pombixParticleContainerParent = null!;

    public void InitSet(Transform parent)
    {
        this.parent = parent;
        pombixParticleContainerParent = CreateHolder("PombixParticleContainerParent", parent);
        foreach (var row in LubanConfigController.Instance.lubanPombix_Skin_Level_RelationshipConfig.DataList)
            AddPool(dic, row.Level, EffectTemplates.MergePath(row.Level));
        for (var combo = 1; combo <= EffectTemplates.ComboSteps; combo++)
            AddPool(_comboPools, combo, EffectTemplates.ComboPath(combo));
    }

    /// <summary>
    /// Has the pictures of the bursts of the first levels made for the screen as it is drawn, in the frame that starts
    /// a game: the first burst of each level would otherwise make them in play. A pool's prototype stands where the
    /// bursts that it gives play, at their size. The idle bursts and combo bursts get their way back to their pools
    /// then too, which their first play would otherwise make, each level a third burst, made ahead, and all of them
    /// room to be lent to the levels that they can stand in for.
    /// </summary>
    public void PrepareForPlay()
    {
        if (!isRun)
            return;
        foreach (var (level, pool) in dic)
        {
            if (level <= PreparedBurstLevels && pool.GetPrototype() is { } prototype)
                Runtime.Current.PrepareDrawing(prototype.SceneObject);
            pool.KeepAhead(EffectsForPlay);
            PrepareReturns(pool);
        }

        foreach (var pool in _comboPools.Values)
            PrepareReturns(pool);
        MakeRoomToLend(dic);
        MakeRoomToLend(_comboPools);
    }

    public void AddParticleByPosAndLevel(Vector2 pos, int level) => Play(dic, level, pos);

    public void AddComboEff(Vector2 position, int combo) => Play(_comboPools, combo, position);

    /// <summary>Cuts every merge effect short.</summary>
    public void Recycle()
    {
        foreach (var pool in dic.Values)
            pool.RecycleOutlist();
    }

    private void AddPool(EffectPools pools, int key, string path)
    {
        if (SimpleParticle.Load(path) is { } template)
        {
            PictureReading.ReadAhead(template.SceneObject);
            pools[key] = new(pombixParticleContainerParent.Transform, template, EffectsAhead);
        }
    }

    private void Play(EffectPools pools, int key, Vector2 position)
    {
        if (!isRun || !pools.TryGetValue(key, out var pool))
            return;

        var prototype = pool.GetPrototype();
        var effect = pool.Spare is null && prototype is not null
            ? Borrow(pools, prototype) ?? pool.GetObj()
            : pool.GetObj();
        effect.callBack ??= RecycleInto(pool, effect);
        if (prototype is not null)
            effect.DressAs(prototype);
        effect.Transform.Position = position;
    }

    /// <summary>
    /// An idle effect of another pool whose effects are built as this kind's are, or hold this build as a part of
    /// theirs, with room for its particles, to be dressed as this kind: a cascade can play more bursts of one level at
    /// once than its pool holds, while others have theirs idle. It goes back to its own pool, which dresses it as its
    /// own kind when it next hands it out. It is put last among the effects, where a new one would go, and stays there.
    /// </summary>
    private static SimpleParticle? Borrow(EffectPools pools, SimpleParticle prototype)
    {
        if (prototype.Get<ParticleEmitter>() is not { } like)
            return null;

        foreach (var lender in pools.Values)
        {
            if (lender.Spare?.Get<ParticleEmitter>() is not { } spare || !spare.CanDressAs(like))
                continue;

            var effect = lender.GetObj();
            effect.Transform.BringToFront();
            effect.callBack ??= RecycleInto(lender, effect);
            return effect;
        }

        return null;
    }

    // The idle effects get room for the particles of every kind that they can be dressed as.
    private static void MakeRoomToLend(EffectPools pools)
    {
        foreach (var pool in pools.Values)
        {
            for (var idle = pool.GetIdle(); idle.MoveNext();)
                MakeRoomToLend(pools, idle.Current);
            for (var kept = pool.GetKept(); kept.MoveNext();)
                MakeRoomToLend(pools, kept.Current);
        }
    }

    private static void MakeRoomToLend(EffectPools pools, SimpleParticle effect)
    {
        if (effect.Get<ParticleEmitter>() is not { } emitter)
            return;
        foreach (var pool in pools.Values)
        {
            if (pool.GetPrototype()?.Get<ParticleEmitter>() is { } like)
                emitter.MakeRoomToDressAs(like);
        }
    }

    private static void PrepareReturns(GObjPool_WithPopList<SimpleParticle> pool)
    {
        for (var idle = pool.GetIdle(); idle.MoveNext();)
            PrepareReturn(pool, idle.Current);
        for (var kept = pool.GetKept(); kept.MoveNext();)
            PrepareReturn(pool, kept.Current);
    }

    private static void PrepareReturn(GObjPool_WithPopList<SimpleParticle> pool, SimpleParticle effect)
    {
        effect.Listen();
        effect.callBack ??= RecycleInto(pool, effect);
    }

    // Apart, so that what the callback holds is made only for an effect's first play, not on every call.
    private static Action RecycleInto(GObjPool_WithPopList<SimpleParticle> pool, SimpleParticle effect) =>
        () => pool.RecycleObj(effect);
}
