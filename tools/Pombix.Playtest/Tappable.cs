namespace Pombix.Playtest;

/// <summary>Something that can be tapped now, and where, in canvas units.</summary>
public sealed record Tappable(string Name, float X, float Y);
