namespace Game;

/// <summary>Finds and caches the templates of skins, and fills the skin pools at start-up.</summary>
public sealed class SkinLoadHelper : UnitySingleton<SkinLoadHelper>
{
    private const string MissingWarning = "没有该皮肤预制体";
    private const int InstancesAhead = 5;

    /// <summary>
    /// The skins that a board keeps ahead for each level, by index: half as many again as the pools grew to in ten
    /// minutes of play (21, 16, 16, 14, 13, 9, 7, 5, 3, 1 and 1), and at least three.
    /// </summary>
    private static readonly int[] SkinsAhead = [0, 32, 24, 24, 21, 20, 14, 11, 8, 5, 3, 3];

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

    /// <summary>Makes ahead, unstarted, the skins that a full board of pieces needs, given the skin of each level.
    /// They come into play only where a pool would make one, so that play does not grow the pools.</summary>
    /// <param name="besideOwn">Whether the board is shown beside the player's own, which takes the skins that the two
    /// have in common from the same pools.</param>
    public void KeepPieceSkinsAhead(Func<int, SkinData> skinOfLevel, bool besideOwn = false)
    {
        var own = PlayerSave_PlayerDataManager.Instance;
        for (var level = 1; level < SkinsAhead.Length; level++)
        {
            if (skinOfLevel(level) is not { SkinLoadMethod: Skin_LoadMethod.Gameobject } skin)
                continue;

            var boards = besideOwn && skin == own.GetPombixNowSkinSave(level) ? 2 : 1;
            PXPoolManager.Instance.KeepAhead(LoadSkinPrefab(skin), SkinsAhead[level] * boards);
        }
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
