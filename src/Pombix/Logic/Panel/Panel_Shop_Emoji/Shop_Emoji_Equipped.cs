/*
 * Makes an equipped emoji's slot selectable by pairing the shared holder with a radio button of
 * its own. Build attaches that button to the slot's object and gives it the highlight to show.
 * SetData then joins it to the group and sets the listener through which the shop learns which
 * slot is selected.
 */
namespace Game;

/// <summary>A slot for an emoji that the player carries into battle.</summary>
public sealed class Shop_Emoji_Equipped : Shop_EmojiHolder, IObjInit
{
    /// <summary>
    /// Also the cell size of the shop's slot grid. The picture area is 24 less, so 132.
    /// </summary>
    public const float Side = 156;

    /// <summary>
    /// Created with the slot, since Build binds the highlight into it before adding it to the scene
    /// object.
    /// </summary>
    private readonly GRadioButton gRadioButton = new();
    private Action? onChoosed;

    public GRadioButtonLoader? gRadioButtonLoader => gRadioButton.gRadioButtonLoader;

    public static SceneObject Build() => Group<Shop_Emoji_Equipped>(slot =>
    [
        Box(Theme.Paper, Theme.TileRadius).Fill().TakingPointer(),
        Highlight().Inactive().Bind(out slot.gRadioButton.clickTrans),
        Group().Sized(Side - 24).Bind(out slot.rect_Load),
    ]).Sized(Side).Set<Shop_Emoji_Equipped>(slot => slot.SceneObject.Add(slot.gRadioButton));

    void IObjInit.Init() => gRadioButton.Init();

    public void SetData(
        PXEmojiData data, IEmojiShow? emojiShow, GRadioButtonLoader gRadioButtonLoader, Action onChoosed,
        Action<Vector2> onBeginDrag, Action<Vector2> onDraging, Action<Vector2> onEndDrag)
    {
        SetData(data, emojiShow);
        this.onChoosed = onChoosed;
        (this.onBeginDrag, this.onDraging, this.onEndDrag) = (onBeginDrag, onDraging, onEndDrag);
        gRadioButton.gRadioButtonLoader = gRadioButtonLoader;
        gRadioButton.ReFresh();
        // A recycled slot still has the listener of its last use, which must go before the new one
        // is added, or a selection would call both.
        gRadioButton.RemoveAllAction();
        gRadioButton.AddListener_OnSelected(this.onChoosed);
    }

    public void Click() => gRadioButton.Click();
}
