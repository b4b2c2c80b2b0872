namespace Game;

public sealed partial class ChildPanel_Shop
{
    /// <summary>A card that fits between the home screen's top bar and its tab bar.</summary>
    public static SceneObject Build() => Group<ChildPanel_Shop>(shop =>
    [
        Card(Theme.CardRadius).Sized(1000, 1524).Holding(
            Group<GRadioButtonLoader>(tabs =>
            [
                TabButton(Tr("Pieces"), tabs).Bind(out shop.btn_PombixSkin),
                TabButton(Tr("Backgrounds"), tabs).Bind(out shop.btn_Bg).Holding(TabBadge(ERedPointItem.Shop_Skin_BG)),
                TabButton(Tr("Other"), tabs).Bind(out shop.btn_Other).Holding(TabBadge(ERedPointItem.Shop_Skin_Other)),
            ]).With(new FairRow { Spacing = 20, Extra = TabExtra }).Sized(940, 104).At(Anchor.Top, y: -82),
            Group(
                ChildPanel_Shop_PombixSkin.Build().Fill().Bind(out shop.childPanel_Shop_PombixSkin),
                ChildPanel_Shop_BG.Build().Fill().Bind(out shop.childPanel_Shop_BG),
                ChildPanel_Shop_Other.Build().Fill().Bind(out shop.childPanel_Shop_Other)
            ).Sized(940, 1340).Docked(Anchor.Bottom, y: 30)),
    ]);

    /// <summary>A tab's margins beside its text, and air enough that its plate and badge leave it alone.</summary>
    private const float TabExtra = 2 * 18 + 74;

    /// <summary>A badge that sits on the corner of a tab's plate rather than over its face.</summary>
    private static SceneObject TabBadge(ERedPointItem counter) => Badge(counter).At(Anchor.TopRight, -2, 6);

    private static SceneObject TabButton(string text, GRadioButtonLoader tabs) =>
        Tab("", text, tabs, textSize: 40).Sized(300, 104);
}
