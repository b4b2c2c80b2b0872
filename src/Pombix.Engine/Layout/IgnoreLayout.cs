namespace Pombix.Engine;

/// <summary>Keeps its object out of its parent's layout, as a background or a badge needs.</summary>
public sealed class IgnoreLayout : Component;
