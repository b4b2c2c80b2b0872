/*
 * Lays out the emoji shop: a tappable backdrop, the popup with the equipped slots above the
 * catalogue, and a separate group for the copies being dragged or flown. The slots, cells and
 * copies are not placed here; each is given as a template, from which the window's pools make
 * them. The copies' group lies outside the popup, so they can travel between its two grids.
 */
namespace Game;

public sealed partial class Panel_Shop_Emoji
{
    private const string TemplatePath = "UIPrefabs/Panel_Shop_Emoji/Panel_Shop_Emoji";

    /// <summary>
    /// Five slots of 156 with four gaps of 10 make a row of 820, which fits the 856 wide box. That
    /// grid is bound twice, as the parent of the slots and as the radio group that they join.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_Shop_Emoji>(w =>
    [
        BackdropButton().Bind(out w.btn_Mask),
        GoldShower.Build(),
        Popup(Tr("Emojis"), height: 1520,
            CloseButton("").Bind(out w.btn_Close),
            Box(Theme.Calm.Face, Theme.ButtonRadius).Sized(856, 416).Docked(Anchor.Top, y: -96).Holding(
                Text(Tr("Your battle emojis"), Theme.Caption.In(Color.White)).Sized(800, 52).Docked(Anchor.Top, y: -12),
                Grid(columns: 5, new Vector2(Shop_Emoji_Equipped.Side), spacing: 10,
                    Template.Of(Shop_Emoji_Equipped.Build).Bind(out w.prefab_Shop_Emoji_Equipped)
                ).With(new GRadioButtonLoader()).Docked(Anchor.Top, y: -74)
                    .Bind(out w.parent_Shop_Emoji_Equipped).Bind(out w.gloader_Shop_Emoji_Equipped),
                ShopKit.EmptyHint().Set<Label>(hint => hint.Color = Color.White).Bind(out w._emptyHint)),
            Text(Tr("Pick a slot and tap an emoji, or drag it there."), Theme.Caption)
                .Sized(840, 100).Docked(Anchor.Top, y: -520),
            Grid(columns: 4, Shop_Emoji_Choose.Size, Theme.Gap,
                Template.Of(Shop_Emoji_Choose.Build).Bind(out w.prefab_Shop_Emoji_Choose)
            ).Docked(Anchor.Top, y: -630).Bind(out w.parent_Shop_Emoji_Choose)
        ).At(0, -40).Bind(out w.safearea),
        Group(Template.Of(Shop_EmojiDrager.Build).Bind(out w.prefab_Shop_EmojiDrager))
            .Bind(out w.parent_Shop_EmojiDrager),
    ]);
}
