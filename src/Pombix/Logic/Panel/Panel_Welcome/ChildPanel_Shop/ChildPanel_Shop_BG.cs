/*
 * Fills a scrolling column with background cells and shows the focused one in a large clipped
 * preview. OnRefresh takes the skins of the tab's shop type and puts them in pooled cells, whose
 * focus callback leads to ShowPreview. Once a preview has loaded, AfterLoadeBGPreview fits it to
 * the loader's area. SetData must come before Init, because OnInit already fills the list.
 */
namespace Game;

/// <summary>The shop's background tab: every background, beside a large preview of the one in focus.</summary>
public sealed class ChildPanel_Shop_BG : ShopTab
{
    private SkinLoader_ShopButton_Bigger prefab_SkinLoader_ShopButton = null!;
    private Transform parent_SkinLoader_ShopButton = null!;
    private GRadioButtonLoader parent_SkinLoader_ShopButton_GRadioButtonLoader = null!;
    private GObjPool_WithPopList<SkinLoader_ShopButton_Bigger> gObjPool_WithOutlist = null!;
    private SkinBGPreviewLoader skinBGPreviewLoader = null!;
    private Transform rect_SkinBGPreviewLoader = null!;

    public static SceneObject Build() => Group<ChildPanel_Shop_BG>(tab =>
    [
        // The preview has the screen's shape; its frame trims a little off both sides.
        Group(SkinBGPreviewLoader.Build().Sized(756, 1344).Bind(out tab.skinBGPreviewLoader))
            .With(new Clip { CornerRadius = Theme.TileRadius }).Sized(580, 1340).Docked(Anchor.Left),
        Scroll(Grid(columns: 1, SkinLoader_ShopButton_Bigger.Size, spacing: 10,
            Template.Of(SkinLoader_ShopButton_Bigger.Build).Inactive().Bind(out tab.prefab_SkinLoader_ShopButton)
        ).Bind(out tab.parent_SkinLoader_ShopButton)).Sized(340, 1340).Docked(Anchor.Right),
    ]);

    protected override void OnInit()
    {
        gObjPool_WithOutlist = new(parent_SkinLoader_ShopButton, prefab_SkinLoader_ShopButton, 0);
        parent_SkinLoader_ShopButton_GRadioButtonLoader =
            parent_SkinLoader_ShopButton.SceneObject.GetOrAddComponent<GRadioButtonLoader>();
        // Subscribed before the Refresh below, since filling can select the current background and
        // so start loading a preview.
        skinBGPreviewLoader.AfterLoadCallBackG += AfterLoadeBGPreview;
        rect_SkinBGPreviewLoader = skinBGPreviewLoader.Transform;
        Refresh();
    }

    protected override void OnRefresh()
    {
        // Cells go back to the unselected look while the pool still lists them as out; otherwise
        // one reused for another skin could keep the old selection.
        gObjPool_WithOutlist.GetOutlist().ForEach(cell => cell.Refresh());
        gObjPool_WithOutlist.RecycleOutlist();
        // A shop type without skins gives an empty list, and so no cells.
        foreach (var skin in luban_PombixSkinConfig.DataMap_SkinType_Shop.GetValueOrDefault(skinType_Shop, []))
        {
            var cell = gObjPool_WithOutlist.GetLast();
            // The listener goes first because SetData clicks the cell of the background in use,
            // and that selection calls the listener. This opens the preview on the current
            // background.
            cell.SetListener_OnFocus(ShowPreview);
            cell.SetData(skin, parent_SkinLoader_ShopButton_GRadioButtonLoader, true);
        }
    }

    private void ShowPreview(SkinData skin) => skinBGPreviewLoader.SetData(skin);

    private void AfterLoadeBGPreview(SceneObject obj)
    {
        obj.Transform.Size = rect_SkinBGPreviewLoader.Size;
        obj.Transform.LocalPosition = Vector2.Zero;
    }
}
