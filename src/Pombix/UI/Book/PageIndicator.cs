namespace Game;

/// <summary>A row of dots, one a page, with the open page's highlighted.</summary>
public sealed class PageIndicator : Component
{
    /// <summary>Any component of the highlighted dot's template, which is kept inactive.</summary>
    public Component prefab_PageIndicator_HightLight = null!;

    /// <summary>Any component of the plain dot's template, which is kept inactive.</summary>
    public Component prefab_PageIndicator_Normal = null!;

    /// <summary>The row that lays the dots out.</summary>
    public Transform trans_pointParent = null!;

    private GObjPool_WithPopList<Component> pageIndicator_HightLightPool = null!;
    private GObjPool_WithPopList<Component> pageIndicator_NormalPool = null!;
    private Transform? pageIndicator_HightLight;

    public void Init()
    {
        pageIndicator_HightLightPool = new(trans_pointParent, prefab_PageIndicator_HightLight, 0);
        pageIndicator_NormalPool = new(trans_pointParent, prefab_PageIndicator_Normal, 0);
    }

    /// <summary>Shows this many dots, and at least one, with the first highlighted.</summary>
    public void SetData(int pageCount)
    {
        pageIndicator_HightLightPool.RecycleOutlist();
        pageIndicator_NormalPool.RecycleOutlist();

        // The dots in use come before the idle ones, so a page number is also a sibling index.
        pageIndicator_HightLight = pageIndicator_HightLightPool.GetObj().Transform;
        for (var i = 1; i < pageCount; i++)
            pageIndicator_NormalPool.GetObj().Transform.SendToBack();
        pageIndicator_HightLight.SendToBack();
    }

    public void SetPage(int page) => pageIndicator_HightLight?.SiblingIndex = page;
}
