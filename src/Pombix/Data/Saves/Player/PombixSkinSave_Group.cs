namespace PlayerSaveManager;

/// <summary>The skins that the player owns for one slot, and the chosen one.</summary>
public sealed class PombixSkinSave_Group
{
    public SkinType SkinType;
    public List<PombixSkinSave> pombixSkinDatas = [];
    public PombixSkinSave? PombixSkinDatas_Choose;

    /// <summary>False when the skin is owned already.</summary>
    public bool AddSkin(PombixSkinSave skin)
    {
        if (Owns(skin.SkinID))
        {
            VorelDebug.LogWarning("已经有此皮肤了，不再添加");
            return false;
        }

        pombixSkinDatas.Add(skin);
        return true;
    }

    /// <summary>Only an owned skin can be chosen.</summary>
    public void SetSkinChoice(PombixSkinSave skin)
    {
        if (Owns(skin.SkinID))
            PombixSkinDatas_Choose = skin;
    }

    public bool HaveSkin(SkinData skin) => Owns(skin.SkinID);

    public void SetType(SkinType skinType) => SkinType = skinType;

    /// <summary>Falls back on the slot's default unless the choice is an owned one of the slot's skins.</summary>
    internal void Repair(IReadOnlyList<SkinData> slotSkins)
    {
        pombixSkinDatas = [.. SavedList.WithoutNulls(pombixSkinDatas).DistinctBy(skin => skin.SkinID)];
        var chosen = slotSkins.FirstOrDefault(skin => skin.SkinID == PombixSkinDatas_Choose?.SkinID && HaveSkin(skin))
            ?? slotSkins.FirstOrDefault(skin => skin.IsDefault)
            ?? slotSkins[0];
        PombixSkinDatas_Choose = PombixSkinSave.Of(chosen);
        if (!HaveSkin(chosen))
            AddSkin(PombixSkinSave.Of(chosen));
    }

    private bool Owns(int skinID) => pombixSkinDatas.Exists(skin => skin.SkinID == skinID);
}
