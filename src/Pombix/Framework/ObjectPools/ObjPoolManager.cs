namespace Game.ObjPool;

/// <summary>Pools whose idle clones are inactive: the battle's mirrored pieces and effects.</summary>
public sealed class ObjPoolManager() : TemplatePoolManager<ObjPoolManager>("[ObjPools]", keepClonesActive: false)
{
    protected override void OnInit()
    {
        base.OnInit();
        SceneObject.Unlisted = true;
    }
}
