namespace Game;

/// <summary>Shows a slot's chosen skin, or a given one, as a sprite or as a pooled instance.</summary>
public class SkinLoader : SkinHolder
{
    public SkinType skin_Type;

    /// <summary>Where sprite skins go; a loader that only shows instances needs none.</summary>
    public Image? img_Show;

    /// <summary>A loader that shows instances at its centre. Droppers and backgrounds fill it.</summary>
    public static SceneObject Build() => Build<SkinLoader>();

    public static PombixSkinSave? GetDefaultSkinBySkinType(SkinType type) =>
        PlayerSave_PlayerDataManager.Instance.GetDefaultSkinBySkinType(type);

    /// <summary>Shows the player's choice for a slot; without one, the current skin again.</summary>
    public void SetData(SkinType skin_Type)
    {
        this.skin_Type = skin_Type;
        var group = PlayerSave_PlayerDataManager.Instance.GetPombixSkinSaveData(skin_Type);
        if (group?.PombixSkinDatas_Choose is { } choice)
            pombixSkin = luban_PombixSkinConfig.GetOrDefault(choice.SkinID);
        Load();
    }

    /// <summary>Shows a skin by its id, or the slot's default when the slot has no such skin.</summary>
    public void SetData(int skinID, SkinType skinType)
    {
        // The id may come from an opponent, and a skin of another slot would lack the parts that the owner needs.
        pombixSkin = SkinOf(skinID, skinType, luban_PombixSkinConfig);
        if (pombixSkin.SkinID != skinID)
            VorelDebug.LogWarning("未找到对应皮肤，使用默认");

        Load();
    }

    /// <summary>The skin that <see cref="SetData(int, SkinType)"/> shows for an id: the slot's default if the slot has
    /// no such skin.</summary>
    public static SkinData SkinOf(int skinID, SkinType skinType, Luban_PombixSkinConfig skins)
    {
        if (skins.GetOrDefault(skinID) is { } skin && skin.SkinType == skinType)
            return skin;

        var slot = skins.DataMap_SkinType[skinType];
        return slot.FirstOrDefault(skin => skin.IsDefault) ?? slot[0];
    }

    /// <summary>Shows the chosen skin of a piece level at a size, at rest, and gives its faces.</summary>
    public Skin_Pombix? Dress(int level, Vector2 size)
    {
        SetData(PlayerSave_PlayerDataManager.Instance.GetPombixNowSkinSave(level).SkinType);
        if (tempObj?.Get<Skin_Pombix>() is not { } skin)
        {
            VorelDebug.LogError("无法获取skin,检查获取的皮肤是否是拥有Skin_Pombix");
            return null;
        }

        skin.Init();
        skin.SetSize(size);
        skin.ChangeToStay();
        return skin;
    }

    public override void Load()
    {
        var skin = pombixSkin ??= luban_PombixSkinConfig.DataMap_SkinType[skin_Type][0];
        if (skin.SkinLoadMethod == Skin_LoadMethod.Sprite)
            ShowSprite(SkinLoadHelper.Instance.LoadSkinSprite(skin));
        else if (skin.SkinType == SkinType.BG)
            ShowWhenLoaded(SkinLoadHelper.Instance.LoadSkinBGPrefab(skin)).Forget();
        else
            Show(SkinLoadHelper.Instance.LoadSkinPrefab(skin));
    }

    private void ShowSprite(Sprite? sprite)
    {
        if (img_Show is null)
            VorelDebug.LogWarning(MisfitWarning);
        else
            img_Show.Sprite = sprite;
    }
}
