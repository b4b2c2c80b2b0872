namespace Game;

/// <summary>Takes the size of another rectangle whenever that changes.</summary>
public sealed class UISizeFollow : Component
{
    public Transform follow = null!;

    private Vector2 _lastSize;

    protected override void Update()
    {
        if (Vector2.DistanceSquared(follow.Size, _lastSize) >= 1e-10f)
            Transform.Size = _lastSize = follow.Size;
    }
}
