namespace Game;

public sealed partial class Tra_pause
{
    /// <summary>The whole pause panel. Its three buttons are answered by the game screen.</summary>
    public static SceneObject Build() => Group<Tra_pause>(panel =>
    [
        Backdrop(),
        Popup(Tr("Paused"), height: 970,
            Column(Theme.Gap,
                SettingRow(Icon("music"), Tr("Music"), OnOffSwitch().Bind(out panel.switcher_Music)),
                SettingRow(Icon("sound"), Tr("Sound"), OnOffSwitch().Bind(out panel.switcher_Sound)),
                SettingRow(Icon("vibration"), Tr("Vibration"), OnOffSwitch().Bind(out panel.switcher_Shake))
            ).Docked(Anchor.Top, y: -110),
            TextButton("btn_close", Tr("Resume"), Theme.Go, Icon("play"), textSize: 60)
                .Sized(820, 160).At(Anchor.Bottom, y: 306),
            Footer(
                TextButton("btn_main", Tr("Home"), Theme.Calm, Icon("home")),
                TextButton("btn_restart", Tr("Restart"), Theme.Gold, Icon("restart")))
        ).Named("tra_animation"),
    ]).Fill();
}
