namespace Pombix.Engine;

/// <summary>Opens its subtree to the pointer. Graphics with none above them are only seen.</summary>
public sealed class Raycaster : Component;
