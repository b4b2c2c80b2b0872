/*
 * Builds and fills a shop button made of a picture, a title pill and a badge that starts inactive.
 * Build binds the parts, and the owner then calls SetData, again whenever the button comes back
 * from a pool. The short overload changes just the click and leaves the rest alone.
 */
namespace Game;

/// <summary>A button of the shop with a picture and a title, which leads to a choice.</summary>
public sealed class SkinLoader_Button : Component, IObjInit
{
    public Vector2 defaultSize = new(220);

    private GImage_SizeAdaptive img_Cover = null!;
    private Label txt_Name = null!;
    private Button btn_Click = null!;
    private RedpointNode redpoint = null!;

    public Transform rect_Cover { get; private set; } = null!;

    /// <summary>
    /// Measures follow from the margin and text size: a width of 300 and a margin of 20 give a pill
    /// 260 wide, 14 above the bottom edge.
    /// </summary>
    public static SceneObject Build(Vector2 size, TypeStyle style, float margin, string title = "") =>
        Group<SkinLoader_Button>(button =>
        [
            Tile().TakingPointer().Fill(),
            FittedPicture(out button.img_Cover)
                .Fill(new Insets(margin, margin, margin, margin + style.Size * 1.8f)),
            Pill(Theme.Paper).Sized(size.X - 2 * margin, style.Size * 1.7f).Docked(Anchor.Bottom, y: margin * 0.7f)
                .Holding(
                    Text(title, style).Fill(Insets.Symmetric(style.Size * 1.2f, 2)).Bind(out button.txt_Name),
                    Icon("next", Theme.Muted).Sized(style.Size * 0.8f).At(Anchor.Right, -style.Size * 0.7f)),
            Badge().At(Anchor.TopRight, -48, -48).Inactive().Bind(out button.redpoint),
        ]).Sized(size.X, size.Y).Clickable()
        .Set<SkinLoader_Button>(button => button.btn_Click = button.SceneObject.Require<Button>());

    void IObjInit.Init() => rect_Cover = img_Cover.Transform;

    public void SetData(Sprite? sprite, string title, Action onClick, bool isSetNativeSize, ERedPointItem eRedPointItem)
    {
        img_Cover.SetSprite(sprite);
        // The native size is that of the sprite, so this has to follow SetSprite.
        if (isSetNativeSize)
            img_Cover.SetNativeSize();
        txt_Name.Text = title;
        SetData(onClick);
        if (eRedPointItem == ERedPointItem.None)
            return;

        // Build leaves the badge inactive, so it is switched on before it gets its counter.
        redpoint.SceneObject.SetActive(true);
        redpoint.Subscribe = [eRedPointItem];
        redpoint.Refresh();
    }

    /// <summary>
    /// Assigns instead of adding, so a reused button runs its latest action alone; with += a button
    /// filled three times would run three.
    /// </summary>
    public void SetData(Action onClick) => btn_Click.Clicked = onClick;

    /// <summary>The button keeps no state that could go stale.</summary>
    public void Refresh() { }
}
