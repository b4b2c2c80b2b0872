namespace Game;

/// <summary>A tab of the skin shop, which lists the skins of one shop type.</summary>
public abstract class ShopTab : ChildPanelBase
{
    protected SkinType_Shop skinType_Shop;

    protected static Luban_PombixSkinConfig luban_PombixSkinConfig =>
        LubanConfigController.Instance.luban_PombixSkinConfig;

    public void SetData(SkinType_Shop skinType_Shop) => this.skinType_Shop = skinType_Shop;

    /// <summary>Each slot of this tab: the skin that stands for it, and all that it offers.</summary>
    protected IEnumerable<(SkinData Shown, IReadOnlyList<SkinData> Skins)> Slots() =>
        from skins in luban_PombixSkinConfig.DataMap_SkinType.Values
        where skins[0].SkinTypeShop == skinType_Shop
        let chosen = skins.FirstOrDefault(PlayerSave_PlayerDataManager.Instance.IsChoose)
        select (chosen is { Name.Length: > 0 } ? chosen : skins[0], skins);

    /// <summary>Fills a slot's button, which opens a <typeparamref name="TWindow"/> on the slot's skins.</summary>
    protected static void Fill<TWindow>(
        SkinLoader_Button button, SkinData shown, IReadOnlyList<SkinData> skins, bool isNativeSize, ERedPointItem badge)
        where TWindow : BaseWindow
    {
        button.SceneObject.Name = $"slot_{shown.SkinType}";
        button.SetData(SpTools.GetSkinSprite(shown.Name), Tr(shown.Language), Open, isNativeSize, badge);

        void Open() => UIManager.Instance.ShowWindow<TWindow>(new UIWindowContextData(data: skins));
    }
}
