namespace Game;

/// <summary>Marks an object as a skin under design. It has no behaviour.</summary>
public sealed class PXSkinEditorMono : Component;
