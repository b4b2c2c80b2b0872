using System.Runtime.CompilerServices;

namespace Game.UI;

/// <summary>
/// The shared widgets that every window is written in. Each gives an object to place with the words of
/// <see cref="TreeBuilding"/>; sizes given here are defaults.
/// </summary>
public static partial class Kit
{
    /// <summary>The text of a key in the player's language.</summary>
    public static string Tr(string key) => LocalizationMgr.GetString(key);

    /// <summary>The root of a window, which covers the screen.</summary>
    public static SceneObject Window<T>(Func<T, SceneObject[]> children) where T : BaseWindow, new() =>
        Group(children).With(new Canvas()).With(new Raycaster()).Fill();

    /// <summary>Dims what lies behind a pop-up and swallows its clicks.</summary>
    public static SceneObject Backdrop() => Group().With(new Image { Color = Theme.Dim, TakesPointer = true }).Fill();

    /// <summary>A <see cref="Backdrop"/> for a pop-up that closes at a click beside it.</summary>
    public static SceneObject BackdropButton() => Backdrop().With(new Button());

    /// <summary>The landscape behind the screens that do not wear the player's background.</summary>
    public static SceneObject Scenery() => Picture("Art/Backgrounds/Dusk").Fill();

    /// <summary>A pop-up's body, with its title astride the top edge. Content starts about 110 lower.</summary>
    public static SceneObject Popup(string title, float height, params ReadOnlySpan<SceneObject> children) =>
        Card(Theme.CardRadius).Sized(Theme.PopupWidth, height).Holding(Banner(title).At(Anchor.Top)).Holding(children);

    /// <summary>The buttons at the foot of a <see cref="Popup"/>.</summary>
    public static SceneObject Footer(params ReadOnlySpan<SceneObject> buttons) =>
        Row(2 * Theme.Gap, buttons).At(Anchor.Bottom, y: Theme.Margin + Theme.ButtonHeight / 2);

    /// <summary>A title on a plate.</summary>
    public static SceneObject Banner(string title) =>
        Slab(Theme.Calm, Text(title, Theme.Title.Outlined()).Named("txt_title").Fill(Insets.Symmetric(40, 14)))
            .Sized(620, Theme.ButtonHeight);

    /// <summary>A sheet of paper with a shadow. It stops clicks.</summary>
    public static SceneObject Card(float radius = Theme.ButtonRadius) => Group(
        Box(Theme.Shadow, radius).Fill(new Insets(Top: 10, Bottom: -10)),
        Box(Theme.Paper, radius).Fill().TakingPointer());

    /// <summary>A cell or row on paper.</summary>
    public static SceneObject Tile() => Box(Theme.Lilac, Theme.TileRadius);

    /// <summary>A box with fully round ends.</summary>
    public static SceneObject Pill(Color color) => Box(color, float.MaxValue);

    public static SceneObject Box(Color color, float radius = 0) =>
        Group().With(new Image { Color = color, CornerRadius = radius });

    /// <summary>The golden frame around what is chosen; it fills its parent.</summary>
    public static SceneObject Highlight() => Box(Theme.Cream, Theme.TileRadius).Fill().Bordered(Theme.Gold.Face, 10);

    /// <summary>An unseen rectangle that catches the pointer.</summary>
    public static SceneObject HitArea() => Group().With(new OverdrawHelper());

    /// <summary>Text that wraps and then shrinks to fit its given size. It is never read as markup.</summary>
    public static SceneObject Text(string text, TypeStyle style) => Text<Label>(text, style);

    /// <summary>Text in a label of a special kind.</summary>
    public static SceneObject Text<T>(string text, TypeStyle style) where T : Label, new() => Group().With(new T
    {
        Text = text,
        FontSize = style.Size,
        MinFontSize = Theme.SmallestText,
        Wrap = true,
        Color = style.Color,
        Alignment = style.Align,
        OutlineColor = style.Outline ?? Color.Clear,
        OutlineWidth = style.Outline is null ? 0 : style.Size / 10,
    }).Sized(Theme.PopupWidth - 2 * Theme.Margin, style.Size * 1.4f);

    /// <summary>Text that the window fills in.</summary>
    public static SceneObject Text(TypeStyle style) => Text("", style);

    /// <summary>A sprite at its natural size. It keeps its shape in any other.</summary>
    public static SceneObject Picture(Sprite? sprite = null) =>
        Group().With(new Image { Sprite = sprite, KeepAspect = true }).Set<Image>(image => image.SetNativeSize());

    /// <inheritdoc cref="Picture(Sprite)"/>
    public static SceneObject Picture(string path) => Picture(Resources.Require<Sprite>(path));

    /// <summary>A frame whose picture, set later, is fitted to it. The picture is named after its field.</summary>
    public static SceneObject FittedPicture(
        out GImage_SizeAdaptive picture, [CallerArgumentExpression(nameof(picture))] string expression = "") =>
        Group(Picture().With(new GImage_SizeAdaptive()).Bind(out picture, expression));

    /// <summary>One of the icons; the white ones take a tint.</summary>
    public static SceneObject Icon(string name, Color? tint = null) =>
        Picture($"Atlas/Icons/{name}").Sized(64).Set<Image>(image => image.Color = tint ?? Color.White);

    /// <summary>A piece in its default skin, as an illustration.</summary>
    public static SceneObject PiecePicture(int level) => Picture(SpTools.GetSkinSprite($"Classic_{level:00}"));

    public static SceneObject Coin() => Picture(SpTools.GetGoldSprite(1)).Sized(64);

    /// <summary>An icon and a text, centred together in the size that the pair is given.</summary>
    public static SceneObject IconText(SceneObject icon, SceneObject text) =>
        Group(icon, text).With(new IconTextLayout(icon.Transform, text.Require<Label>()));

    /// <summary>The player's best score on a pill, after a crown and its caption.</summary>
    public static SceneObject BestScore(Color pill, SceneObject score) => Pill(pill).Sized(540, 88).Holding(Row(16,
        Icon("crown").Sized(52),
        Text(Tr("Best"), Theme.Body.In(Theme.Gold.Shade)).With(new SizeFitter { Horizontal = true }),
        score.With(new SizeFitter { Horizontal = true })));

    /// <summary>A <see cref="Plate"/> with content on its face.</summary>
    public static SceneObject Slab(Swatch swatch, params ReadOnlySpan<SceneObject> content)
    {
        var face = Group(content).Fill(new Insets(Bottom: Theme.Lip));
        return Group(face).With(new Plate { Swatch = swatch, Face = face.Transform });
    }

    /// <summary>A button with any content. Pass an empty name to name it after the field that it is bound to.</summary>
    public static SceneObject SlabButton(string name, Swatch swatch, params ReadOnlySpan<SceneObject> content) =>
        Slab(swatch, content).Named(name).Sized(390, Theme.ButtonHeight).TakingPointer().Clickable();

    /// <inheritdoc cref="SlabButton"/>
    public static SceneObject TextButton(
        string name, string text, Swatch swatch, SceneObject? icon = null, float textSize = 50)
    {
        var label = Text(text, Theme.Body.Outlined() with { Size = textSize });
        return SlabButton(name, swatch, (icon is null ? label : IconText(icon, label)).Fill(Insets.Symmetric(24, 12)));
    }

    /// <summary>A small square button that shows an <see cref="Icon"/>.</summary>
    public static SceneObject IconButton(string name, SceneObject icon, Swatch swatch) =>
        SlabButton(name, swatch, icon.Fill(20)).Sized(112, 120).Set<Plate>(plate => plate.Radius = Theme.TileRadius);

    /// <summary>The round cross, in its place at the top right of a <see cref="Popup"/>.</summary>
    public static SceneObject CloseButton(string name = "btn_close") =>
        SlabButton(name, Theme.Hot, Icon("close").Sized(56)).Sized(104, 116)
            .Set<Plate>(plate => plate.Radius = 52).At(Anchor.TopRight, -48, -8);

    /// <summary>Draws a line around a box.</summary>
    public static SceneObject Bordered(this SceneObject box, Color color, float width) =>
        box.Set<Image>(image => (image.BorderColor, image.BorderWidth) = (color, width));

    /// <summary>Makes a box or picture catch the pointer, which otherwise passes through it.</summary>
    public static SceneObject TakingPointer(this SceneObject item) =>
        item.Set<Graphic>(graphic => graphic.TakesPointer = true);

    /// <summary>Makes a button of an object that catches the pointer, itself or through a child.</summary>
    public static SceneObject Clickable(this SceneObject item) =>
        item.With(new KD_BtnScale { clickScale = 0.96f, clickTweenTime = 0.1f });
}
