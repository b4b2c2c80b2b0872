namespace Game;

/// <summary>Shows the preview of a background skin, a frame after it is asked for.</summary>
public sealed class SkinBGPreviewLoader : SkinHolder
{
    /// <summary>A loader whose preview keeps the screen's shape inside the size that it is given.</summary>
    public static SceneObject Build() => Build<SkinBGPreviewLoader>();

    public void SetData(SkinData? skinData)
    {
        if (skinData is null)
            Log.Error("参数为空！");
        else
            Choose(skinData);
    }

    public void SetData(int skinID) => Choose(luban_PombixSkinConfig.GetOrDefault(skinID));

    public override void Load()
    {
        if (pombixSkin is { SkinLoadMethod: Skin_LoadMethod.Gameobject })
            ShowWhenLoaded(SkinLoadHelper.Instance.LoadSkinBGPreviewPrefab(pombixSkin)).Forget();
    }

    private void Choose(SkinData? skin)
    {
        if (skin?.SkinType != SkinType.BG)
        {
            Log.Error("SkinBGPreviewLoader类型错误！");
            return;
        }

        pombixSkin = skin;
        Load();
    }
}
