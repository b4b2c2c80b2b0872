namespace Pombix.Engine;

/// <summary>A named moment of a <see cref="AnimationClip"/>, in seconds from its start.</summary>
public readonly record struct ClipEvent(string Name, float Time);
