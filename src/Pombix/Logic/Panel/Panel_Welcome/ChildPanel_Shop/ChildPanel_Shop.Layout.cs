namespace Game;

public sealed partial class ChildPanel_Shop
{
    /// <summary>A card that fits between the home screen's top bar and its tab bar.</summary>
    public static SceneObject Build() => Group<ChildPanel_Shop>(shop =>
    [
        Card(Theme.CardRadius).Sized(1000, 1524).Holding(
            Group<GRadioButtonLoader>(tabs =>
            [
                TabButton(Tr("Pieces"), tabs, x: -320).Bind(out shop.btn_PombixSkin),
                TabButton(Tr("Backgrounds"), tabs, x: 0).Bind(out shop.btn_Bg)
                    .Holding(Badge(ERedPointItem.Shop_Skin_BG)),
                TabButton(Tr("Other"), tabs, x: 320).Bind(out shop.btn_Other)
                    .Holding(Badge(ERedPointItem.Shop_Skin_Other)),
            ]).At(Anchor.Top, y: -82),
            Group(
                ChildPanel_Shop_PombixSkin.Build().Fill().Bind(out shop.childPanel_Shop_PombixSkin),
                ChildPanel_Shop_BG.Build().Fill().Bind(out shop.childPanel_Shop_BG),
                ChildPanel_Shop_Other.Build().Fill().Bind(out shop.childPanel_Shop_Other)
            ).Sized(940, 1340).Docked(Anchor.Bottom, y: 30)),
    ]);

    private static SceneObject TabButton(string text, GRadioButtonLoader tabs, float x) =>
        Tab("", text, tabs, textSize: 40).Sized(304, 104).At(x, 0);
}
