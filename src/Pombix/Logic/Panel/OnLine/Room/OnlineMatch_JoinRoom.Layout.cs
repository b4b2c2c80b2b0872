/*
 * Lays out the joining view: the own card, the card with the number field and its paste button,
 * the join and back buttons, and the parts common to the matching views. The back button has the
 * same place and size as the shared cancel button, so the two must not be active together, which
 * ShowJoining ensures.
 */
namespace Game;

public sealed partial class OnlineMatch_JoinRoom
{
    /// <summary>
    /// A limit on length only. An entry of 16 digits fits the field, yet JoinRoomWithNumber turns
    /// it down because it exceeds the largest int, 2147483647.
    /// </summary>
    private const int LongestEntry = 16;

    /// <summary>
    /// ownMatch_Middle stands exactly where SharedParts puts ownMatch, so one has to be hidden when
    /// the other is shown.
    /// </summary>
    internal static SceneObject BuildJoinView() => Group<OnlineMatch_JoinRoom>(view =>
    [
        MatchPlayer.Build(MatchDir.Default, Theme.Go, avatarLevel: 6).At(0, OwnCardY).Bind(out view.ownMatch_Middle),
        Card(Theme.CardRadius).Sized(Theme.PopupWidth, 540).At(0, 50).Bind(out view.mFindingParent).Holding(
            Text(Theme.Heading).Sized(820, 140).At(0, 170).Bind(out view.roomStateText),
            BusyLine().Sized(820, 140).At(0, 170).Bind(out view.finLoding),
            TextInput(Tr("Enter the room number"), LongestEntry).Sized(800, 150).At(0, 10).Bind(out view.btn_inputText)
                .Set<TextField>(entry => entry.Label.FontSize = 72),
            TextButton("", Tr("Paste"), Theme.Calm, Icon("copy").Sized(56), textSize: 44).Sized(420, 120).At(0, -165)
                .Bind(out view.btn_Paste),
            IconButton("", Icon("share"), Theme.Calm).At(340, -165).Inactive().Bind(out view.btn_share)),
        TextButton("", Tr("Join Room"), Theme.Go, Icon("key").Sized(84), textSize: 58).Sized(780, 176).At(0, -380)
            .Bind(out view.btn_join),
        TextButton("", Tr("Back"), Theme.Calm, Icon("back")).Sized(520, Theme.ButtonHeight).At(0, FootY)
            .Bind(out view.btn_exit),
        view.SharedParts(Tr("Join Room")),
    ]).Fill();
}
