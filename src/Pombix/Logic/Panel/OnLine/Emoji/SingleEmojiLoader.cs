/*
 * Shows one emoji as a frozen icon and passes a tap, with the emoji's id, to the callback that
 * SetData received last. Init hooks up the button, while SetData can run repeatedly as the cell is
 * reused.
 */
namespace Game;

/// <summary>One cell of the battle's emoji picker.</summary>
public sealed class SingleEmojiLoader : Component, IObjInit
{
    private Action<int>? onClick;
    private PXEmojiData pXEmojiData = null!;
    private Button btn_Click = null!;
    private Transform parent_PXEmoji = null!;
    private PXEmoji? pXEmoji;

    public static SceneObject Build() =>
        Tile().TakingPointer().Clickable().With(new SingleEmojiLoader());

    void IObjInit.Init()
    {
        btn_Click = SceneObject.Require<Button>();
        parent_PXEmoji = Transform;
        btn_Click.Clicked += OnBtn_Click;
    }

    public void SetData(PXEmojiData pXEmojiData, Action<int>? onClick)
    {
        (this.pXEmojiData, this.onClick) = (pXEmojiData, onClick);
        SceneObject.Name = $"pick_{pXEmojiData.Name}";
        // The cell holds on to its icon until this trade returns it; the result is null when the
        // new emoji has no template.
        pXEmoji = PXEmojiHelper.Instance.SwapIcon(pXEmoji, pXEmojiData);
        pXEmoji?.PlaceUnder(parent_PXEmoji);
    }

    private void OnBtn_Click() => onClick?.Invoke(pXEmojiData.ID);
}
