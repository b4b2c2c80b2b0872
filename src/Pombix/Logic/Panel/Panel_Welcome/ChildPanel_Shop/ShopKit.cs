namespace Game;

/// <summary>The shops' shared widgets, so that for sale, owned and in use look the same in all of them.</summary>
public static class ShopKit
{
    /// <summary>The height of what stands at the foot of a cell.</summary>
    public const float FootHeight = 92;

    /// <summary>For sale: a golden button with the price.</summary>
    public static SceneObject PriceButton(out Label price) => SlabButton("", Theme.Gold,
        IconText(Coin().Sized(52), Text(Theme.Body.Outlined()).Bind(out price)).Fill(Insets.Symmetric(12, 4)));

    /// <summary>Owned: a green plate that invites a tap on its cell.</summary>
    public static SceneObject UsePlate() =>
        Slab(Theme.Go, Text(Tr("Use"), Theme.Caption.Outlined()).Fill(Insets.Symmetric(8, 4)));

    /// <summary>Chosen: a tick and a word.</summary>
    public static SceneObject InUseMark() =>
        IconText(Icon("check", Theme.Go.Shade).Sized(44), Text(Tr("In use"), Theme.Caption.In(Theme.Go.Shade)));

    /// <summary>The padlock at the top left of what is not owned.</summary>
    public static SceneObject Padlock() =>
        Pill(Theme.Muted).Sized(56).Docked(Anchor.TopLeft, 10, -10).Holding(Icon("lock").Sized(36));

    /// <summary>Stands, inactive, in the middle of a list for when it has nothing to show.</summary>
    public static SceneObject EmptyHint() =>
        Text(Tr("Nothing here yet"), Theme.Body.In(Theme.Muted)).Fill(Theme.Margin).Inactive();

    /// <summary>Stretches an object along the bottom of its cell.</summary>
    public static SceneObject AtFoot(this SceneObject item, float margin = 16)
    {
        item.Pivoted(Anchor.Bottom).Fill(margin).Transform.AnchorMax = Anchor.BottomRight;
        item.Transform.Height = FootHeight;
        return item;
    }
}
