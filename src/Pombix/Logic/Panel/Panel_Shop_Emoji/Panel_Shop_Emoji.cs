/*
 * Runs the emoji shop from three pools: catalogue cells, equipped slots and the copies that move
 * between them. Every showing goes through Refresh, which empties the pools and deals them out
 * again from the configuration and the save. A tap on an owned cell flies a copy to the selected
 * slot, while a drag carries one to whichever slot it is dropped on. Both end in a change to the
 * slots, which SaveEdit stores.
 */
namespace Game;

/// <summary>The emoji shop, where emojis are bought and dealt to the slots that go into battle.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_Shop_Emoji : BaseWindow
{
    private Transform safearea = null!;
    private Button btn_Close = null!;
    private Button btn_Mask = null!;
    private Shop_Emoji_Choose prefab_Shop_Emoji_Choose = null!;
    private Transform parent_Shop_Emoji_Choose = null!;
    private GObjPool_WithPopList<Shop_Emoji_Choose> pool_Shop_Emoji_Choose = null!;
    private Shop_Emoji_Equipped prefab_Shop_Emoji_Equipped = null!;
    private Transform parent_Shop_Emoji_Equipped = null!;
    private GRadioButtonLoader gloader_Shop_Emoji_Equipped = null!;
    private GObjPool_WithPopList<Shop_Emoji_Equipped> pool_Shop_Emoji_Equipped = null!;
    /// <summary>
    /// The slot that a tapped emoji flies to. It is set by the slot's selection listener, and is
    /// null when there are no slots.
    /// </summary>
    private Shop_Emoji_Equipped? now_Emoji_Equipped;
    private Shop_EmojiDrager prefab_Shop_EmojiDrager = null!;
    private Transform parent_Shop_EmojiDrager = null!;
    private GObjPool_WithPopList<Shop_EmojiDrager> pool_Shop_EmojiDrager = null!;
    /// <summary>
    /// The copy under the pointer, set when a drag begins and cleared by Drop. Drag and Drop do
    /// nothing while it is null.
    /// </summary>
    private Shop_EmojiDrager? draging_Shop_EmojiDrager;
    private LubanPXEmojiConfig lubanPXEmojiConfig = null!;
    private GameSettingConfig GameSetting = null!;
    private PlayerSave_PlayerDataManager saveMgr = null!;
    private SceneObject _emptyHint = null!;

    private static PXEmojiHelper Emojis => PXEmojiHelper.Instance;
    /// <summary>
    /// The slots in use, read from the pool and not kept separately, so the list follows each
    /// recycling.
    /// </summary>
    private List<Shop_Emoji_Equipped> Slots => pool_Shop_Emoji_Equipped.GetOutlist();

    public void Refresh()
    {
        // Flights must be called off before their copies are recycled. One still running would
        // otherwise land later, recycle its copy again and equip its emoji in the rebuilt shop.
        pool_Shop_EmojiDrager.GetOutlist().ForEach(copy => copy.StopFlying());
        pool_Shop_EmojiDrager.RecycleOutlist();
        pool_Shop_Emoji_Choose.RecycleOutlist();
        pool_Shop_Emoji_Equipped.RecycleOutlist();
        (draging_Shop_EmojiDrager, now_Emoji_Equipped) = (null, null);

        foreach (var emoji in lubanPXEmojiConfig.DataList)
            AddCell(emoji);

        var equipped = saveMgr.GetEmojiSave().emojiDatas_Equipped;
        // An ID that the configuration does not know gives null, which OfType drops. Saved IDs 3,
        // 99 and 5, with 99 unknown, make two slots.
        foreach (var emoji in equipped.Select(lubanPXEmojiConfig.GetOrDefault).OfType<PXEmojiData>())
            AddSlot(emoji);

        // A wrong number of slots is only logged, and the shop opens with those it has.
        if (Slots.Count != GameSetting.maxCarryEmojiCount)
            VorelDebug.LogError($"{Slots.Count} emojis are equipped instead of {GameSetting.maxCarryEmojiCount}.");
        _emptyHint.SetActive(Slots.Count == 0);
        // Selects the first slot, so that a tap on an emoji has somewhere to go from the start.
        Slots.FirstOrDefault()?.Click();
    }

    /// <summary>
    /// The IDs are saved in slot order, so a swap of two slots changes the save too.
    /// </summary>
    public void SaveEdit() => saveMgr.EmojiEquip(Slots.ConvertAll(slot => slot.data.ID));

    /// <summary>
    /// Updates only the owned and equipped marks of the existing cells. Unlike Refresh, it keeps
    /// the selected slot and lets flights go on.
    /// </summary>
    public void RefreshEmojiChooseState()
    {
        foreach (var cell in pool_Shop_Emoji_Choose.GetOutlist())
            cell.SetData(saveMgr.IsContainsEmoji(cell.data.ID), saveMgr.IsEquipEmoji(cell.data.ID));
    }

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnInit()
    {
        btn_Close.Clicked += Dismiss;
        btn_Mask.Clicked += Dismiss;
        lubanPXEmojiConfig = LubanConfigController.Instance.lubanPXEmojiConfig;
        GameSetting = ConfigController.Instance.gameSettingConfig;
        saveMgr = PlayerSave_PlayerDataManager.Instance;
        // The pools need the parents and prefabs bound by the layout, and must exist before the
        // first Refresh.
        pool_Shop_Emoji_Choose = new(parent_Shop_Emoji_Choose, prefab_Shop_Emoji_Choose, isRecycleSpawnObj: true, 0);
        pool_Shop_Emoji_Equipped =
            new(parent_Shop_Emoji_Equipped, prefab_Shop_Emoji_Equipped, isRecycleSpawnObj: true, 0);
        pool_Shop_EmojiDrager = new(parent_Shop_EmojiDrager, prefab_Shop_EmojiDrager, isRecycleSpawnObj: true, 0);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        UIAnimationHelper.UIScaleAnimation_Open(safearea);
        Refresh();
    }

    private void Dismiss() => PopOut(safearea);

    /// <summary>
    /// Each call has its own cell and emoji for the callbacks to capture. SwapIcon is given the
    /// picture the cell already holds, since a recycled cell can still carry that of another emoji.
    /// </summary>
    private void AddCell(PXEmojiData emoji)
    {
        var cell = pool_Shop_Emoji_Choose.GetLast();
        cell.SetData(
            emoji, Emojis.SwapIcon(cell.emojiShow, emoji),
            saveMgr.IsContainsEmoji(emoji.ID), saveMgr.IsEquipEmoji(emoji.ID),
            price: $"{emoji.Currency.Need}",
            onClick: () => FlyToSelectedSlot(cell),
            onBuy: () => Buy(emoji),
            onBeginDrag: _ => draging_Shop_EmojiDrager = GetShop_EmojiDrager_Choose(emoji),
            Drag, Drop);
    }

    /// <summary>
    /// The drag callback captures the slot and not the emoji, because Equip and Swap can change
    /// what the slot holds after this call.
    /// </summary>
    private void AddSlot(PXEmojiData emoji)
    {
        var slot = pool_Shop_Emoji_Equipped.GetLast();
        slot.SceneObject.Name = $"slot_{Slots.Count}";
        slot.SetData(
            emoji, Emojis.SwapIcon(slot.emojiShow, emoji), gloader_Shop_Emoji_Equipped,
            onChoosed: () => now_Emoji_Equipped = slot,
            onBeginDrag: _ => draging_Shop_EmojiDrager = GetShop_EmojiDrager_Equiped(slot),
            Drag, Drop);
    }

    private void Buy(PXEmojiData emoji)
    {
        // A purchase that does not go through leads to the gold shop and leaves the cells as they
        // were.
        if (!ItemManager.Instance.BuyEmoji(emoji).Bought)
        {
            UIManager.Instance.ShowWindow<Panel_GoldShop>();
            return;
        }

        PombixEvent.Shop_emoji_unlock($"{emoji.ID}");
        // The save now decides the marks again, so the bought emoji loses its price and can be
        // picked up.
        RefreshEmojiChooseState();
    }
}
