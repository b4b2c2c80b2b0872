namespace Game.ObjPool;

/// <summary>Pools whose idle clones stay active, out of sight: the skins of pieces.</summary>
public sealed class PXPoolManager() : TemplatePoolManager<PXPoolManager>("[PX_ObjPools]", keepClonesActive: true);
