/*
 * Builds the share panel's controls and hands those that the panel's logic uses to its fields
 * through Bind; a field left unbound stays null.
 */
using Game.UI;
using Pombix.Engine;
using static Game.UI.Kit;
using static Pombix.Engine.TreeBuilding;

namespace Pombix.Host;

public sealed partial class Panel_ShareSheet
{
    /// <summary>
    /// Path is also the class's UIResPath. The text tile's insets of 224 and 220 leave 376 of the
    /// popup's 820 between heading and footer.
    /// </summary>
    [Template(Path)]
    private static SceneObject Build() => Window<Panel_ShareSheet>(w =>
    [
        BackdropButton().Bind(out w.btn_beside),
        Popup(Tr("Share"), height: 820,
            IconText(Picture("Art/icon").Sized(96), Text(Theme.Heading).Bind(out w.txt_subject))
                .Sized(Theme.PopupWidth - 2 * Theme.Margin, 96).At(Anchor.Top, 0, -150),
            Tile().Fill(new Insets(Theme.Margin, 224, Theme.Margin, 220)).Holding(
                Text(Theme.Body with { Size = 40 }).Fill(Insets.Symmetric(32, 20)).Bind(out w.txt_shared)),
            Footer(
                TextButton("btn_cancelShare", Tr("Cancel"), Theme.Hot).Bind(out w.btn_cancelShare),
                TextButton("btn_copyShare", Tr("Copy"), Theme.Go, Icon("copy")).Bind(out w.btn_copyShare))
        ).Bind(out w._body),
    ]);
}
