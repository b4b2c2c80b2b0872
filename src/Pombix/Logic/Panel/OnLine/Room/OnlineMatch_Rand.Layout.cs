namespace Game;

public partial class OnlineMatch_Rand
{
    /// <summary>The height of the own card's centre.</summary>
    protected const float OwnCardY = 520;

    /// <summary>The height of the button at the foot of a view.</summary>
    protected const float FootY = -810;

    internal static SceneObject BuildRandomView() => Group<OnlineMatch_Rand>(view =>
    [
        MatchFinding.Build().At(0, 200).Bind(out view.matchFinding),
        view.SharedParts(Tr("Random Match")),
    ]).Fill();

    /// <summary>What every view has: its title, the two cards, the count-down and the cancel button.</summary>
    protected SceneObject SharedParts(string title) => Group(
        Banner(title).Sized(760, Theme.ButtonHeight).At(0, 810),
        MatchPlayer.Build(MatchDir.Left, Theme.Go, avatarLevel: 6).At(0, OwnCardY).Bind(out ownMatch),
        MatchPlayer.Build(MatchDir.Right, Theme.Hot, avatarLevel: 7).At(0, 70).Bind(out otherMatch)
            .Holding(Slab(Theme.Gold, Icon("swords").Sized(96)).Sized(150, 162).At(0, 222)
                .Set<Plate>(plate => plate.Radius = 75)),
        Text(Theme.Huge.Outlined(Theme.Calm.Shade) with { Size = 240 }).Sized(900, 320).At(0, -270)
            .Bind(out txt_StartCountDown),
        Card().Sized(Theme.PopupWidth, 210).At(0, -570).Bind(out gameObjective).Holding(
            PiecePicture(11).Sized(160).At(Anchor.Left, 116),
            Text(Tr("Make the biggest Pombix first, or outlast your opponent!"), Theme.Body.Left)
                .Fill(new Insets(220, 32, 30, 32))),
        TextButton("", Tr("Cancel"), Theme.Hot).Sized(520, Theme.ButtonHeight).At(0, FootY).Bind(out btn_canel),
        Column(0,
            Text(Theme.Small).Bind(out txt_State),
            Text(Theme.Small).Bind(out txt_ClientState),
            Text(Theme.Small).Bind(out txt_MasterName)
        ).Docked(Anchor.Top).Inactive()
    ).Fill();

    /// <summary>An animated line that hides the state line on the paper beneath it.</summary>
    protected static SceneObject BusyLine() => TextLoading.Build(Theme.Heading).With(new Image { Color = Theme.Paper });
}
