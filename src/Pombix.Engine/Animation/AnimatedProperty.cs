namespace Pombix.Engine;

/// <summary>What a track of a <see cref="AnimationClip"/> drives.</summary>
internal enum AnimatedProperty
{
    OffsetX,
    OffsetY,
    ScaleX,
    ScaleY,
    Rotation,
    Alpha,
    Active,
}
