/*
 * Lays out the settings popup: three switches, a tile with two radio choices for the dropper, and
 * a share button. Each switch and choice holds both of its looks at once, and the logic shows one
 * of them. The names kept as constants here are those by which the logic finds the parts again.
 */
namespace Game;

public sealed partial class Panel_Setting
{
    private const string TemplatePath = "UIPrefabs/Setting/Panel_Setting";
    /// <summary>
    /// Names the popup itself, which OnInitProperty looks up to use as the animated part.
    /// </summary>
    private const string BodyName = "tra_animation";
    /// <summary>
    /// RefreshSwitches looks up both names directly under each switch, so the two tracks must
    /// remain children of the button's object.
    /// </summary>
    private const string OnLook = "img_musicOpen";
    private const string OffLook = "img_musicClose";

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_Setting>(w =>
    [
        Backdrop(),
        Popup(Tr("Settings"), height: 1160,
            CloseButton(),
            Column(Theme.Gap,
                SettingRow(Icon("music"), Tr("Music"), Switch().Bind(out w.btn_bgMusic)),
                SettingRow(Icon("sound"), Tr("Sound"), Switch().Bind(out w.btn_musicEffect)),
                SettingRow(Icon("vibration"), Tr("Vibration"), Switch().Bind(out w.btn_shake)),
                Tile().Sized(820, 376).With(new GRadioButtonLoader()).Bind(out w.gRadioButtonLoader).Holding(
                    Icon("hand", Theme.Calm.Shade).At(Anchor.TopLeft, 68, -64),
                    Text(Tr("Dropper control"), Theme.Heading.Left).Sized(660, 110).Docked(Anchor.TopLeft, 128, -9),
                    Column(12,
                        Choice(Tr("Move by the drag distance")).Bind(out w.btn_DragIncrementMove),
                        Choice(Tr("Follow the pointer")).Bind(out w.btn_DragFollowMove)
                    ).Docked(Anchor.Bottom, y: 24))
            ).Docked(Anchor.Top, y: -110),
            TextButton("", Tr("Share"), Theme.Calm, Icon("share"))
                .Sized(520, Theme.ButtonHeight).At(Anchor.Bottom, y: 118).Bind(out w.btn_Share)
        ).Named(BodyName),
    ]);

    /// <summary>
    /// The button sits on the frame around both tracks, so a tap counts whichever look is active.
    /// </summary>
    private static SceneObject Switch() =>
        SwitchFrame(SwitchTrack(isOn: true).Named(OnLook), SwitchTrack(isOn: false).Named(OffLook)).With(new Button());

    /// <summary>
    /// The row's two looks are handed to the radio button as clickTrans and disTrans. The caption
    /// is held after both, outside either of them, so it does not depend on which one is shown.
    /// </summary>
    private static SceneObject Choice(string caption)
    {
        var chosen = Highlight().Named("img_chosen").Holding(Ring(Theme.Go).Holding(Pill(Theme.Go.Face).Sized(32)));
        var idle = Box(Theme.Paper, Theme.TileRadius).Fill().Holding(Ring(Theme.Off));
        return HitArea().Sized(772, 108)
            .Holding(idle, chosen, Text(caption, Theme.Body.Left).Fill(new Insets(104, 8, 24, 8)))
            .With(new GRadioButton { clickTrans = chosen, disTrans = idle });

        static SceneObject Ring(Swatch swatch) =>
            Pill(Color.White).Sized(56).Docked(Anchor.Left, 28).Bordered(swatch.Shade, 5);
    }
}
