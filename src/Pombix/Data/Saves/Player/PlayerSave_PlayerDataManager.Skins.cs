/*
 * Tracks which skins the player owns and has chosen in each slot. The _groups index holds the same
 * group objects as the saved record, so a change made through it is already in the record and
 * needs only Save. IndexChoice copies a group's choice into pombixSkin_ChooseDic after a load or a
 * new choice. IndexSkins has to run before Fix, which takes an empty index as the sign to migrate
 * an older save.
 */
namespace PlayerSaveManager;

public sealed partial class PlayerSave_PlayerDataManager
{
    private readonly Dictionary<SkinType, PombixSkinSave_Group> _groups = [];

    public event Action? onChooseSkin;

    /// <summary>The chosen skin of each slot.</summary>
    public Dictionary<SkinType, PombixSkinSave> pombixSkin_ChooseDic { get; } = [];

    private static Luban_PombixSkinConfig Skins => LubanConfigController.Instance.luban_PombixSkinConfig;

    public Dictionary<SkinType, PombixSkinSave> GetCurChooseSkinDic() => pombixSkin_ChooseDic;

    public List<PombixSkinSave_Group> GetAllSkinSaveData() => Data.pombixSkinDatas;

    public PombixSkinSave_Group? GetPombixSkinSaveData(SkinType slot) => _groups.GetValueOrDefault(slot);

    public bool HaveSkin(SkinData skin) => GetPombixSkinSaveData(skin.SkinType)?.HaveSkin(skin) ?? false;

    public bool IsChoose(SkinData skin) => ChoiceOf(skin.SkinType)?.SkinID == skin.SkinID;

    /// <summary>The skin that dresses the pieces of a level.</summary>
    public SkinData GetPombixNowSkinSave(int level)
    {
        var row = LubanConfigController.Instance.lubanPombix_Skin_Level_RelationshipConfig.GetByLevel(level)
            ?? throw new ArgumentOutOfRangeException(nameof(level), level, "No skin slot has this level.");
        // A slot with no group or choice shows its first skin in the table, which need not be the
        // default.
        return ChoiceOf(row.SkinType) is { } choice ? Skins[choice.SkinID] : Skins.DataMap_SkinType[row.SkinType][0];
    }

    public PombixSkinSave? GetDefaultSkinBySkinType(SkinType slot) =>
        Skins.DataMap_SkinType.GetValueOrDefault(slot)?.FirstOrDefault(skin => skin.IsDefault) is { } found
            ? PombixSkinSave.Of(found)
            : null;

    /// <summary>Makes a skin owned, without choosing it.</summary>
    public void AddPombixSkinSaveData(SkinData skin)
    {
        if (!_groups.TryGetValue(skin.SkinType, out var group))
        {
            // The new group goes into the record as well as the index, or it would not be saved.
            // It has no choice yet.
            _groups[skin.SkinType] = group = new PombixSkinSave_Group { SkinType = skin.SkinType };
            Data.pombixSkinDatas.Add(group);
        }

        group.AddSkin(PombixSkinSave.Of(skin));
        Save();
    }

    /// <summary>Chooses a skin that is owned or free; any other leaves the choice as it is.</summary>
    public void SetChoose(SkinData skin)
    {
        // Choosing a free skin also makes it owned, since SetSkinChoice accepts only owned ones.
        // If it is owned already, AddSkin turns the duplicate away.
        if (skin.IsFree)
            AddPombixSkinSaveData(skin);

        if (GetPombixSkinSaveData(skin.SkinType) is { } group)
        {
            group.SetSkinChoice(PombixSkinSave.Of(skin));
            IndexChoice(group);
            // Raised whenever the slot has a group, even if the skin was refused, so it does not
            // prove that the choice changed.
            onChooseSkin?.Invoke();
        }

        Save();
    }

    private PombixSkinSave? ChoiceOf(SkinType slot) => GetPombixSkinSaveData(slot)?.PombixSkinDatas_Choose;

    private void IndexSkins()
    {
        foreach (var group in Data.pombixSkinDatas)
        {
            _groups[group.SkinType] = group;
            IndexChoice(group);
        }
    }

    private void IndexChoice(PombixSkinSave_Group group)
    {
        if (group.PombixSkinDatas_Choose is { } choice)
            pombixSkin_ChooseDic[group.SkinType] = choice;
    }

    // The player record used to live under the key that now holds the board.
    private void MigrateOldSkins()
    {
        if (SavedJson.Read<PlayerDataInfo>(PlayerSave_LevelManager.Key) is not { } old)
            return;

        var replacement = LubanConfigController.Instance.lubanSkin_UIIDFix_Config.GetOrDefault(old.skin_UIID);
        // Ids missing from the skin table are dropped. SetChoose refuses skins neither free nor
        // owned, and ChooseDefaultSkins then sees to slots still without a group.
        foreach (var skin in (replacement?.SkinIDs ?? []).Select(Skins.GetOrDefault).OfType<SkinData>())
            SetChoose(skin);
    }

    private void ChooseDefaultSkins()
    {
        foreach (var skin in Skins.DataList)
        {
            // A slot that has a group is passed over, which protects the player's earlier choice.
            if (skin.IsDefault && !_groups.ContainsKey(skin.SkinType))
                SetChoose(skin);
        }
    }
}
