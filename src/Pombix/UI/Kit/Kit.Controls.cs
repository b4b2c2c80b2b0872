namespace Game.UI;

public static partial class Kit
{
    /// <summary>An on/off switch (<see cref="GSwitchButon"/>).</summary>
    public static SceneObject OnOffSwitch(string name = "")
    {
        var on = Track(Theme.Go, knobX: 36, "check");
        var off = Track(Theme.Off, knobX: -36, "close").Inactive();
        var button = new Button();
        return HitArea().Named(name).Sized(168, Theme.SmallestTarget).Holding(on, off).With(button)
            .With(new GSwitchButon { obj_TurnOn = on, obj_TurnOff = off, Button = button });

        static SceneObject Track(Swatch swatch, float knobX, string icon) =>
            Pill(swatch.Face).Fill().Set<Image>(track => (track.BorderColor, track.BorderWidth) = (swatch.Shade, 5))
                .Holding(Pill(Color.White).Sized(66).At(knobX, 0).Holding(Icon(icon, swatch.Shade).Sized(36)));
    }

    /// <summary>A tab (<see cref="GRadioButton"/>): plain text on paper until it is chosen, then a golden plate.</summary>
    public static SceneObject Tab(string name, string text, GRadioButtonLoader? group, float textSize = 44)
    {
        var style = Theme.Body with { Size = textSize };
        var chosen = Slab(Theme.Gold, Text(text, style.Outlined()).Fill(Insets.Symmetric(16, 4))).Fill().Inactive();
        var idle = Text(text, style.In(Theme.Muted)).Fill(Insets.Symmetric(16, 4));
        return HitArea().Named(name).Sized(270, 104).Holding(idle, chosen)
            .With(new GRadioButton { gRadioButtonLoader = group, clickTrans = chosen, disTrans = idle, isAni = true });
    }

    /// <summary>A red badge for some counters (<see cref="RedpointNode"/>), at the top right of its parent.</summary>
    public static SceneObject Badge(params ERedPointItem[] counters) => Group<RedpointNode>(node =>
    [
        Pill(Theme.Hot.Shade).Fill().Set<Image>(dot => (dot.BorderColor, dot.BorderWidth) = (Color.White, 5))
            .Inactive().Bind(out node.RedpointGroup)
            .Holding(Text(Theme.Small.In(Color.White)).Fill().Bind(out node.CountText)),
    ]).Set<RedpointNode>(node => node.Subscribe = [.. counters]).Sized(56).At(Anchor.TopRight, -14, -8);

    /// <summary>A row of page dots (<see cref="PageIndicator"/>).</summary>
    public static SceneObject PageDots(float dotSize = 20)
    {
        var row = Row(dotSize * 0.7f);
        return row.With(new PageIndicator
        {
            trans_pointParent = row.Transform,
            prefab_PageIndicator_HightLight = Dot(Theme.Calm.Shade),
            prefab_PageIndicator_Normal = Dot(Theme.Off.Face),
        });

        Image Dot(Color color) => Template.Of(() => Pill(color).Named("Dot").Sized(dotSize).Inactive()).Require<Image>();
    }
}
