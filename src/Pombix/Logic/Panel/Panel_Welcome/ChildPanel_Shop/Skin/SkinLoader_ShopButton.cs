/*
 * Takes a shop cell from filling through purchase to equipping. SetData shows the skin, enters the
 * Lock or Unlock state and clicks the radio button if the skin is in use. Selection leads to
 * Selected, which saves the choice and informs the subclass through OnSelected. The price button
 * asks first, and Buy then pays, adds the skin, unlocks the cell and clicks it. Init must run
 * before all this, since it registers the states and listeners.
 */
using System.Globalization;

namespace Game;

/// <summary>A shop cell: it sells its skin while locked, and equips it when selected.</summary>
public partial class SkinLoader_ShopButton : Component, IObjInit
{
    public Vector2 defaultSize = new(220);

    protected GImage_SizeAdaptive img_Show = null!;
    protected GRadioButton gRadioButton = null!;
    protected SkinData pombixSkin = null!;

    private readonly LiteFSM<SkinLoader_ShopButtonState> liteFSM = new();
    private Transform rect_Show = null!;
    private SceneObject obj_Lock = null!;
    private SceneObject obj_UnLock = null!;
    private Button btn_Unlock = null!;
    private Label txt_Need = null!;
    private SceneObject redPoint = null!;
    private PlayerSave_PlayerDataManager playerSave_PlayerDataManager = null!;

    /// <summary>
    /// True for a skin flagged for a dot whose id is not yet among the recorded ones; Selected
    /// records it.
    /// </summary>
    private bool IsUnseen =>
        pombixSkin.IsReadPoint && !PlayerSave_ActivityManager.Instance.GetRedpoints().Contains(pombixSkin.SkinID);

    /// <summary>
    /// Listeners are added here and not in SetData, which runs again on reuse and would pile them
    /// up.
    /// </summary>
    void IObjInit.Init()
    {
        playerSave_PlayerDataManager = PlayerSave_PlayerDataManager.Instance;
        gRadioButton.Init();
        gRadioButton.AddListener_OnSelected(Selected);
        btn_Unlock.Clicked += OnClickUnlock;
        liteFSM.AddState(SkinLoader_ShopButtonState.Lock, () => ShowLocked(true), null);
        liteFSM.AddState(SkinLoader_ShopButtonState.Unlock, () => ShowLocked(false), null);
        rect_Show = img_Show.Transform;
        OnInit();
    }

    /// <summary>Shows a skin, and selects the cell if the skin is the one that its slot wears.</summary>
    public void SetData(SkinData pombixSkin, GRadioButtonLoader gRadioButtonLoader, bool isSizeAdaptive)
    {
        // Stored first, because IsUnseen reads this field and a click below can run Selected
        // before SetData ends.
        this.pombixSkin = pombixSkin;
        SceneObject.Name = $"skin_{pombixSkin.Name}";
        redPoint.SetActive(IsUnseen);
        img_Show.SetSprite(SpTools.GetSkinSprite(pombixSkin.Name));
        // Forces a square with defaultSize.X as its side, 220 by 220 unless changed.
        if (!isSizeAdaptive)
            rect_Show.Size = new Vector2(defaultSize.X);
        txt_Need.Text = $"{pombixSkin.Currency.Need}";
        gRadioButton.gRadioButtonLoader = gRadioButtonLoader;

        var player = playerSave_PlayerDataManager;
        // A slot with no choice on record takes its default skin: the click leads to Selected,
        // which saves it.
        if (pombixSkin.IsDefault && player.GetPombixSkinSaveData(pombixSkin.SkinType)?.PombixSkinDatas_Choose is null)
            gRadioButton.Click();

        var isUsable = player.HaveSkin(pombixSkin) || pombixSkin.IsFree;
        // The state comes before the click below, since ShowLocked decides whether the radio
        // button is interactable.
        liteFSM.ChangeState(isUsable ? SkinLoader_ShopButtonState.Unlock : SkinLoader_ShopButtonState.Lock);
        // Filling a cell can thus save: this click leads to Selected, which passes the current
        // skin to SetChoose again.
        if (isUsable && player.IsChoose(pombixSkin))
            gRadioButton.Click();
        // Runs after the clicks, so a subclass may get OnSelected before OnSetData for the same
        // skin.
        OnSetData(pombixSkin, gRadioButtonLoader);
    }

    /// <summary>Goes back to the unselected look.</summary>
    public void Refresh() => gRadioButton.ReFresh();

    protected virtual void OnInit() { }

    protected virtual void OnSetData(SkinData pombixSkin, GRadioButtonLoader gRadioButtonLoader) { }

    /// <summary>The skin has just been equipped.</summary>
    protected virtual void OnSelected(SkinData pombixSkin) { }

    /// <summary>
    /// Run on entering either state; a locked cell cannot be picked by a tap, which leaves its
    /// price button as the way in.
    /// </summary>
    private void ShowLocked(bool isLocked)
    {
        gRadioButton.interactable = !isLocked;
        obj_Lock.SetActive(isLocked);
        obj_UnLock.SetActive(!isLocked);
    }

    private void Selected()
    {
        // A selection made by SetData or Buy also counts as seeing the skin.
        if (IsUnseen)
        {
            PlayerSave_ActivityManager.Instance.SetRedpoint(pombixSkin.SkinTypeShop, pombixSkin.SkinID);
            redPoint.SetActive(false);
        }

        playerSave_PlayerDataManager.SetChoose(pombixSkin);
        OnSelected(pombixSkin);
    }

    private void OnClickUnlock()
    {
        if (pombixSkin.IsFree)
        {
            VorelDebug.LogWarning($"The skin \"{pombixSkin.Name}\" is free and needs no purchase.");
            return;
        }

        PombixEvent.ClickSkinPage_Buy_Click();
        var question = Tr("Are you sure you want to spend <color=yellow>{0}</color> gold coins to purchase the item?");
        // Nothing is charged here; Buy is passed along to run on confirmation. A price of 500
        // takes the place of {0}, so translations have to keep that placeholder.
        MessageBoxHealper.Show_OneButtonMSGBos(
            string.Format(CultureInfo.InvariantCulture, question, pombixSkin.Currency.Need), Buy, true);
    }

    private void Buy()
    {
        // Checked before the charge, so confirming again for an owned skin takes no coins.
        if (playerSave_PlayerDataManager.HaveSkin(pombixSkin))
            return;

        // A failed payment ends here, before the skin is added, and sends the player to the gold
        // shop.
        if (!ItemManager.Instance.SubCurrency(pombixSkin.Currency))
        {
            UIManager.Instance.ShowWindow<Panel_GoldShop>();
            PombixEvent.ClickSkinPage_Buy_Fail();
            return;
        }

        ItemManager.Instance.AddSkin(pombixSkin);
        // Unlocking makes the radio button interactable, so it has to precede the click that
        // equips the new skin.
        liteFSM.ChangeState(SkinLoader_ShopButtonState.Unlock);
        gRadioButton.Click();
        NoticeHelper.ShowNotcie(Tr("Purchase successful"), true, 3);
        PombixEvent.ClickSkinPage_Buy_Success();
    }
}
