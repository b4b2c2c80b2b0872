namespace Game;

/// <summary>The home screen's skin shop, with a tab each for pieces, backgrounds and the rest.</summary>
public sealed partial class ChildPanel_Shop : ChildPanelBase
{
    private GRadioButton btn_PombixSkin = null!;
    private GRadioButton btn_Bg = null!;
    private GRadioButton btn_Other = null!;
    private ChildPanel_Shop_PombixSkin childPanel_Shop_PombixSkin = null!;
    private ChildPanel_Shop_BG childPanel_Shop_BG = null!;
    private ChildPanel_Shop_Other childPanel_Shop_Other = null!;

    protected override void OnInit()
    {
        AddTab(btn_PombixSkin, childPanel_Shop_PombixSkin, SkinType_Shop.Pombix, PombixEvent.ClickSkinPage_Fruit);
        AddTab(btn_Bg, childPanel_Shop_BG, SkinType_Shop.BG, PombixEvent.ClickSkinPage_BackGround);
        AddTab(btn_Other, childPanel_Shop_Other, SkinType_Shop.Other, PombixEvent.ClickSkinPage_Other);
        btn_PombixSkin.Click();
    }

    /// <summary>
    /// Follows every choice of a skin. The background tab is left out: filling it chooses the current background again.
    /// </summary>
    protected override void OnRefresh()
    {
        childPanel_Shop_PombixSkin.Refresh();
        childPanel_Shop_Other.Refresh();
    }

    // The check-in may have given a background since the player left the shop on that tab.
    protected override void OnEnable()
    {
        if (childPanel_Shop_BG.isShow)
            childPanel_Shop_BG.Refresh();
    }

    private static void AddTab(GRadioButton button, ShopTab tab, SkinType_Shop type, Action report)
    {
        // The type comes first, since the background tab fills itself as it is set up.
        tab.SetData(type);
        tab.Init();
        tab.SetActive(false);

        button.Init();
        button.AddListener_OnSelected(() =>
        {
            tab.SetActive(true);
            tab.Refresh();
            report();
        });
        button.AddListener_OnExit(() => tab.SetActive(false));
    }
}
