namespace Game.UI;

public static partial class Kit
{
    /// <summary>An on/off switch (<see cref="GSwitchButon"/>).</summary>
    public static SceneObject OnOffSwitch()
    {
        var (on, off, button) = (SwitchTrack(isOn: true), SwitchTrack(isOn: false).Inactive(), new Button());
        return SwitchFrame(on, off).With(button)
            .With(new GSwitchButon { obj_TurnOn = on, obj_TurnOff = off, Button = button });
    }

    /// <summary>The two looks of a switch at its size, for an owner that shows one or the other itself.</summary>
    public static SceneObject SwitchFrame(SceneObject on, SceneObject off) =>
        HitArea().Sized(168, Theme.SmallestTarget).Holding(on, off);

    /// <summary>One look of a switch; it fills its parent.</summary>
    public static SceneObject SwitchTrack(bool isOn)
    {
        var (swatch, knobX, icon) = isOn ? (Theme.Go, 36, "check") : (Theme.Faded(Theme.Go), -36, "close");
        return Pill(swatch.Face).Fill().Bordered(swatch.Shade, 5)
            .Holding(Pill(Color.White).Sized(66).At(knobX, 0).Holding(Icon(icon, swatch.Shade).Sized(36)));
    }

    /// <summary>A row of a pop-up with an icon, a caption and a switch.</summary>
    public static SceneObject SettingRow(SceneObject icon, string caption, SceneObject toggle) =>
        Tile().Sized(820, 128).Holding(
            icon.Set<Image>(image => image.Color = Theme.Calm.Shade).Docked(Anchor.Left, 36),
            Text(caption, Theme.Heading.Left).Sized(460, 110).Docked(Anchor.Left, 128),
            toggle.Docked(Anchor.Right, -24));

    /// <summary>A tab (<see cref="GRadioButton"/>): plain text until it is chosen, then a golden plate.</summary>
    public static SceneObject Tab(string name, string text, GRadioButtonLoader? group, float textSize = 44)
    {
        var style = Theme.Body with { Size = textSize };
        var chosen = Slab(Theme.Gold, Text(text, style.Outlined()).Fill(Insets.Symmetric(18, 8))).Fill().Inactive();
        var idle = Text(text, style.In(Theme.Muted)).Fill(Insets.Symmetric(18, 8));
        return HitArea().Named(name).Sized(270, 104).Holding(idle, chosen)
            .With(new GRadioButton { gRadioButtonLoader = group, clickTrans = chosen, disTrans = idle, isAni = true });
    }

    /// <summary>A red badge for some counters (<see cref="RedpointNode"/>), at the top right of its parent.</summary>
    public static SceneObject Badge(params ERedPointItem[] counters) => Group<RedpointNode>(node =>
    [
        Pill(Theme.Hot.Shade).Fill().Bordered(Color.White, 5)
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

        Image Dot(Color color) =>
            Template.Of(() => Pill(color).Named("Dot").Sized(dotSize).Inactive()).Require<Image>();
    }
}
