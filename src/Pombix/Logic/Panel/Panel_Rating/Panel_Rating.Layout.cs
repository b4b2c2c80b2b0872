/*
 * Lays out the rating popup, whose clicks are told apart by object name. The stars are named "0"
 * to "4", and the click handler adds one to get the rating, so "4" means five stars. Each star's
 * lit picture must stay its first child, since Light toggles Children[0].
 */
namespace Game;

public sealed partial class Panel_Rating
{
    private const string TemplatePath = "UIPrefabs/Rating/Panel_Rating";

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_Rating>(w =>
    [
        Backdrop(),
        Popup(Tr("Rate Us"), height: 900,
            CloseButton(),
            PiecePicture(5).Sized(240).At(Anchor.Top, y: -226),
            Text<LocalizationText>("", Theme.Body).Sized(820, 130).At(Anchor.Top, y: -422).Bind(out w.text),
            Row(Theme.Gap, [.. Enumerable.Range(0, MostStars).Select(Star)]).At(Anchor.Top, y: -574)
                .Bind(out w.startlist),
            Footer(
                TextButton("cancle_btn", Tr("No Thanks"), Theme.Calm),
                TextButton("reward_btn", Tr("Rate"), Theme.Go))
        ).Bind(out w.bg),
    ]);

    private static SceneObject Star(int index) =>
        Icon("star_off").Named($"{index}").Sized(140).TakingPointer().Clickable()
            .Holding(Icon("star_on").Fill());
}
