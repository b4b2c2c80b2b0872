namespace Game;

/// <summary>Keeps pools of effects under a parent, and can be switched off.</summary>
public abstract class ParticleContainer
{
    /// <summary>While false, nothing plays.</summary>
    public bool isRun = true;

    protected Transform parent = null!;

    /// <summary>Makes an object at the world's origin for a pool to live under.</summary>
    protected static SceneObject CreateHolder(string name, Transform under)
    {
        var holder = SceneObject.Create(name, under);
        holder.Transform.Position = Vector2.Zero;
        return holder;
    }
}
