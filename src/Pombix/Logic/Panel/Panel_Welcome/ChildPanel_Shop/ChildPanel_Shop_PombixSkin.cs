/*
 * Lists the piece slots in three columns, with buttons that open Panel_SkinMulChoose_PX on the
 * slot's skins. OnInit fetches the level table and makes the pool, both of which OnRefresh needs.
 * OnRefresh then recycles the buttons, takes one for each entry of Slots and looks up the level to
 * decide how large the picture is drawn.
 */
namespace Game;

/// <summary>The shop's piece tab: one button for each level, which opens the choice of its skins.</summary>
public sealed class ChildPanel_Shop_PombixSkin : ShopTab
{
    /// <summary>Pieces below this level are shown at their true size; the others would not fit.</summary>
    private const int MaxNativeSizeLevel = 6;

    private SkinLoader_Button prefab_SkinLoader_Button = null!;
    private Transform parent_SkinLoader_Button = null!;
    private GObjPool_WithPopList<SkinLoader_Button> gObjPool_WithOutlist = null!;
    private LubanPombix_Skin_Level_RelationshipConfig skinRelationshipConfig = null!;

    public static SceneObject Build()
    {
        var cell = new Vector2(300, 320);
        return Group<ChildPanel_Shop_PombixSkin>(tab =>
        [
            Grid(columns: 3, cell, Theme.Gap,
                Template.Of(() => SkinLoader_Button.Build(cell, Theme.Caption.In(Theme.Ink), margin: 20))
                    .Inactive().Bind(out tab.prefab_SkinLoader_Button)
            ).Docked(Anchor.Top).Bind(out tab.parent_SkinLoader_Button),
        ]);
    }

    protected override void OnInit()
    {
        skinRelationshipConfig = LubanConfigController.Instance.lubanPombix_Skin_Level_RelationshipConfig;
        gObjPool_WithOutlist = new(parent_SkinLoader_Button, prefab_SkinLoader_Button, 0);
    }

    protected override void OnRefresh()
    {
        gObjPool_WithOutlist.RecycleOutlist();
        foreach (var (shown, skins) in Slots())
        {
            // Level 5 gives true and level 6 false. A skin type without a level gives null, and
            // null < 6 is false, so its picture is fitted to the button.
            var isSmall = skinRelationshipConfig.GetBySkinType(shown.SkinType)?.Level < MaxNativeSizeLevel;
            Fill<Panel_SkinMulChoose_PX>(gObjPool_WithOutlist.GetLast(), shown, skins, isSmall, ERedPointItem.None);
        }
    }
}
