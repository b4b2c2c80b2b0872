namespace Pombix.Engine;

/// <summary>Makes its rectangle the largest one of a given shape that its parent holds.</summary>
public sealed class AspectFitter : Component, ILayoutController
{
    /// <summary>Width over height.</summary>
    public float Ratio { get; set; } = 1;

    public void ApplyLayout()
    {
        if (Transform.Parent is not { Size: var room } || Ratio <= 0)
            return;

        var width = Math.Min(room.X, room.Y * Ratio);
        Transform.Size = new Vector2(width, width / Ratio);
    }
}
