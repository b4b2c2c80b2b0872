/*
 * Keeps the level previews and the set strip in step with the player's skins, while the base class
 * fills the cells. OnInit subscribes to onChooseSkin, so a new choice dresses the previews again,
 * and BeforeFill gives a cell the listener that updates the strip. The subscription is held until
 * the window is destroyed.
 */
namespace Game;

/// <summary>The choice of skins for one piece level, above all levels as dressed and the chosen skin's set.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_SkinMulChoose_PX : SkinChoiceWindow<SkinLoader_ShopButton_PX>
{
    private const int Levels = 11;

    private readonly List<SkinLoader> point_PombixSkins = [];
    private SkinSetLoader_PX skinSetLoader_PX = null!;
    private Transform group = null!;
    private LubanPombix_Skin_Level_RelationshipConfig LubanPombix_Skin_Level_RelationshipConfig = null!;

    /// <summary>Dresses the preview of every level in its chosen skin.</summary>
    public void RefreshTans_Levelup()
    {
        // The loop below indexes by level, so with 10 previews level 11 would read index 10 and
        // throw.
        if (point_PombixSkins.Count != Levels)
        {
            VorelDebug.LogError($"The skin choice needs {Levels} previews, one for each level.");
            return;
        }

        for (var level = 1; level <= Levels; level++)
            point_PombixSkins[level - 1].SetData(LubanPombix_Skin_Level_RelationshipConfig.GetByLevel(level)!.SkinType);
    }

    /// <summary>
    /// A skin without a set passes NoSet, so the strip is emptied rather than left on the last set.
    /// </summary>
    public void Refresh_SkinSetLoader_PX(SkinData skin) =>
        skinSetLoader_PX.SetData(skin.SkinSet ?? SkinSetLoader_PX.NoSet);

    protected override void OnInit()
    {
        base.OnInit();
        PlayerSave_PlayerDataManager.Instance.onChooseSkin += RefreshTans_Levelup;
        LubanPombix_Skin_Level_RelationshipConfig =
            LubanConfigController.Instance.lubanPombix_Skin_Level_RelationshipConfig;
        skinSetLoader_PX.Init();
        // The list has to be filled before the refresh below, which checks its count.
        group.SceneObject.GetAllInChildren(includeInactive: true, point_PombixSkins);
        RefreshTans_Levelup();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        RefreshTans_Levelup();
        base.OnBeforeShow(showData);
    }

    protected override void BeforeFill(SkinLoader_ShopButton_PX cell) => cell.SetListener(Refresh_SkinSetLoader_PX);

    protected override void OnDestroyWindow() =>
        PlayerSave_PlayerDataManager.InstanceNotAutoCreate?.onChooseSkin -= RefreshTans_Levelup;
}
