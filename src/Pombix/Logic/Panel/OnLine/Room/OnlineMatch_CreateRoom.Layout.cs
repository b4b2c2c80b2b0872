/*
 * Lays out the room-creating view: a card for the state line and the room number, the share
 * component below it, and the parts common to the matching views. The busy line has the same place
 * and size as the state text and comes after it, so it covers that text while shown.
 */
namespace Game;

public sealed partial class OnlineMatch_CreateRoom
{
    internal static SceneObject BuildCreateView() => Group<OnlineMatch_CreateRoom>(view =>
    [
        Card(Theme.CardRadius).Sized(Theme.PopupWidth, 480).At(0, 80).Bind(out view.mFindingParent).Holding(
            Text(Theme.Heading).Sized(820, 140).At(0, 140).Bind(out view.roomStateText),
            BusyLine().Sized(820, 140).At(0, 140).Bind(out view.finLoding),
            Highlight().At(0, -70).Sized(800, 240).Holding(
                Text(Theme.Huge with { Size = 150 }).Fill(16).Bind(out view.RoomNumberText))),
        ShareComponent.Build().At(0, -360).Bind(out view.shareComponent),
        view.SharedParts(Tr("Create Room")),
    ]).Fill();
}
