namespace Game;

public sealed partial class Panel_Shop_Emoji
{
    /// <summary>A copy of a catalogue emoji, which equips it in the slot that it is dropped on or flies to.</summary>
    public Shop_EmojiDrager GetShop_EmojiDrager_Choose(PXEmojiData data)
    {
        var copy = pool_Shop_EmojiDrager.GetLast();
        copy.SetData(Emojis.SwapIcon(copy.emojiShow, data), hits => Equip(data, SlotAmong(hits)), onEndFly: () =>
        {
            pool_Shop_EmojiDrager.RecycleObj(copy);
            Equip(data, now_Emoji_Equipped);
        });
        return copy;
    }

    /// <summary>A copy of a slot's emoji, which trades places with that of the slot that it is dropped on.</summary>
    public Shop_EmojiDrager GetShop_EmojiDrager_Equiped(Shop_Emoji_Equipped slot)
    {
        var copy = pool_Shop_EmojiDrager.GetLast();
        copy.SetData(Emojis.SwapIcon(copy.emojiShow, slot.data), hits => Swap(slot, SlotAmong(hits)), onEndFly: null);
        return copy;
    }

    private static Shop_Emoji_Equipped? SlotAmong(List<SceneObject> hits) =>
        hits.Select(hit => hit.GetInParents<Shop_Emoji_Equipped>()).FirstOrDefault(slot => slot is not null);

    private void FlyToSelectedSlot(Shop_Emoji_Choose cell)
    {
        if (now_Emoji_Equipped is not { } slot)
            return;

        var copy = GetShop_EmojiDrager_Choose(cell.data);
        copy.Follow(cell.Transform.Position);
        copy.Fly(slot.Transform.Position).Forget();
    }

    private void Drag(Vector2 screenPos) =>
        draging_Shop_EmojiDrager?.Follow(UIManager.Instance.uiCamera.ScreenToWorld(screenPos));

    private void Drop(Vector2 screenPos)
    {
        if (draging_Shop_EmojiDrager is not { } copy)
            return;

        draging_Shop_EmojiDrager = null;
        copy.Check(screenPos);
        pool_Shop_EmojiDrager.RecycleObj(copy);
    }

    private void Equip(PXEmojiData emoji, Shop_Emoji_Equipped? slot)
    {
        // An earlier copy of the same emoji may have landed while this one was under way.
        if (slot is null || Slots.Exists(other => other.data == emoji))
            return;

        slot.SetData(emoji, Emojis.SwapIcon(slot.emojiShow, emoji));
        SaveEdit();
        RefreshEmojiChooseState();
    }

    private void Swap(Shop_Emoji_Equipped from, Shop_Emoji_Equipped? to)
    {
        if (to is null)
            return;

        var (emoji, picture) = (to.data, to.emojiShow);
        to.SetData(from.data, from.emojiShow);
        from.SetData(emoji, picture);
        SaveEdit();
    }
}
