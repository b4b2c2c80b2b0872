/*
 * Lists the slots of its shop type as large buttons that open Panel_SkinMultipleChoose, followed
 * by a fixed button to the emoji shop. OnRefresh recycles the pooled buttons and fills them again
 * from Slots, so a slot's picture follows the chosen skin. The emoji button shares their grid but
 * is bound in Build and takes no part in the pool.
 */
namespace Game;

/// <summary>The shop's last tab: a button for each further skin slot, and the way to the emoji shop.</summary>
public sealed class ChildPanel_Shop_Other : ShopTab
{
    private static readonly Vector2 CellSize = new(940, 660);

    private SkinLoader_Button prefab_SkinLoader_Button = null!;
    private Transform parent_SkinLoader_Button = null!;
    private GObjPool_WithPopList<SkinLoader_Button> gObjPool_WithOutlist = null!;
    private SkinLoader_Button btn_Shop_Emoji = null!;

    public static SceneObject Build() => Group<ChildPanel_Shop_Other>(tab =>
    [
        Scroll(Grid(columns: 1, CellSize, Theme.Gap,
            Template.Of(() => SlotButton("")).Bind(out tab.prefab_SkinLoader_Button),
            SlotButton(Tr("Emojis")).Bind(out tab.btn_Shop_Emoji).Holding(
                Picture("Atlas/Emoji/Love").Sized(270).At(-280, 10).Rotated(12),
                Picture("Atlas/Emoji/Cool").Sized(270).At(280, 10).Rotated(-12),
                Picture("Atlas/Emoji/Laugh").Sized(370).At(0, 70))
        ).Bind(out tab.parent_SkinLoader_Button)).Fill(),
    ]);

    protected override void OnInit() =>
        gObjPool_WithOutlist = new(parent_SkinLoader_Button, prefab_SkinLoader_Button, isRecycleSpawnObj: true, 0);

    protected override void OnRefresh()
    {
        gObjPool_WithOutlist.RecycleOutlist();
        foreach (var (shown, skins) in Slots())
        {
            Fill<Panel_SkinMultipleChoose>(
                gObjPool_WithOutlist.GetLast(), shown, skins, isNativeSize: false, ERedPointItem.Shop_Skin_Other);
        }

        // The pool may have added buttons to the same parent after this one, so it is moved behind
        // them in the child order to stay last in the grid.
        btn_Shop_Emoji.Transform.BringToFront();
        // This overload sets just the click; title and pictures stay as built.
        btn_Shop_Emoji.SetData(() => UIManager.Instance.ShowWindow<Panel_Shop_Emoji>());
    }

    private static SceneObject SlotButton(string title) =>
        SkinLoader_Button.Build(CellSize, Theme.Title, margin: 70, title);
}
