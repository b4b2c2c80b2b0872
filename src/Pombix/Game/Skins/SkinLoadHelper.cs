namespace Game;

/// <summary>Finds and caches the templates of skins, and fills the skin pools at start-up.</summary>
public sealed class SkinLoadHelper : UnitySingleton<SkinLoadHelper>
{
    private const string MissingWarning = "没有该皮肤预制体";
    private const int InstancesAhead = 5;

    private readonly Dictionary<string, SceneObject> skinPrefabDic = [];
    private Luban_PombixSkinConfig skinConfig = null!;
    private LubanPombix_Skin_Level_RelationshipConfig relationshipConfig = null!;

    public Sprite? LoadSkinSprite(SkinData skin) => SpTools.GetSkinSprite(skin.Name);

    public Sprite? LoadSkinSprite_SecondSkin(SkinData skin) =>
        IsLoadedAs(skin, Skin_LoadMethod.Sprite) ? SpTools.GetSkinSprite($"{skin.Name}_1") : null;

    public SceneObject? LoadSkinPrefab(SkinData skin)
    {
        if (!IsLoadedAs(skin, Skin_LoadMethod.Gameobject))
            return null;
        if (skinPrefabDic.TryGetValue(skin.Name, out var cached))
            return cached;
        if (Resources.Load<SceneObject>($"{SkinTemplates.Folder}{skin.SkinType}/{skin.Name}") is { } template)
            return skinPrefabDic[skin.Name] = template;

        VorelDebug.LogWarning(MissingWarning + skin.Name);
        return null;
    }

    public Task<SceneObject?> LoadSkinBGPrefab(SkinData skin) =>
        LoadByAddress(skin, $"{SkinTemplates.BackgroundFolder}{skin.SkinType}/{skin.Name}.prefab", MissingWarning);

    public Task<SceneObject?> LoadSkinBGPreviewPrefab(SkinData skin) =>
        LoadByAddress(skin, $"{SkinTemplates.PreviewFolder}{skin.Name}_PV.prefab", "没有该皮肤preview预制体");

    /// <summary>One skin for each slot, owned or not.</summary>
    public Dictionary<SkinType, PombixSkinSave> GetRandomSkins() => skinConfig.DataMap_SkinType.ToDictionary(
        slot => slot.Key, slot => PombixSkinSave.Of(slot.Value[Rng.Range(0, slot.Value.Count)]));

    protected override void OnInit()
    {
        skinConfig = LubanConfigController.Instance.luban_PombixSkinConfig;
        relationshipConfig = LubanConfigController.Instance.lubanPombix_Skin_Level_RelationshipConfig;
        var pictures = new List<Sprite?>();
        foreach (var group in PlayerSave_PlayerDataManager.Instance.GetAllSkinSaveData())
        {
            if (group.PombixSkinDatas_Choose is { } choice
                && skinConfig.GetOrDefault(choice.SkinID) is { SkinTypeShop: SkinType_Shop.Pombix } skin
                && LoadSkinPrefab(skin) is { } template)
            {
                var isDropped = relationshipConfig.GetBySkinType(skin.SkinType)?.Level <= Cloud.curMaxLevel;
                PXPoolManager.Instance.PreInitPool(template, isDropped ? InstancesAhead : 0);
                pictures.AddRange(PictureReading.PicturesOf(template));
                pictures.Add(LoadSkinSprite(skin));
            }
        }

        PictureReading.ReadOverFrames(pictures);
    }

    private static bool IsLoadedAs(SkinData skin, Skin_LoadMethod method)
    {
        if (skin.SkinLoadMethod != method)
            VorelDebug.LogWarning("类型错误！");
        return skin.SkinLoadMethod == method;
    }

    private async Task<SceneObject?> LoadByAddress(SkinData skin, string address, string missingWarning)
    {
        if (!IsLoadedAs(skin, Skin_LoadMethod.Gameobject))
            return null;

        var template = skinPrefabDic.GetValueOrDefault(skin.Name)
            ?? await Resources.LoadByAddress(address);
        if (template is null)
            VorelDebug.LogWarning(missingWarning + skin.Name);
        return template;
    }
}
