/*
 * Builds the message box and binds its controls to the fields that SetData_MSG_One and
 * SetData_MSG_Two set for each message.
 */
namespace Game;

public sealed partial class Panel_Messagebox
{
    /// <summary>
    /// The backdrop is btn_Cancel and stands outside trans_Msg, so the pop animations move only the
    /// popup.
    /// </summary>
    [Template(Path)]
    private static SceneObject Build() => Window<Panel_Messagebox>(w =>
    [
        BackdropButton().Bind(out w.btn_Cancel),
        Popup(Tr("Notice"), height: 640,
            CloseButton("btn_Close").Bind(out w.btn_Close),
            Text(Theme.Body).Fill(new Insets(Theme.Margin, 100, Theme.Margin, 210)).Bind(out w.txt_Detial)
                .Set<Label>(message => message.Markup = true),
            Footer(
                TextButton("btn_No", Tr("Cancel"), Theme.Hot).Bind(out w.btn_No),
                TextButton("btn_Yes", Tr("OK"), Theme.Go).Bind(out w.btn_Yes))
        ).Bind(out w.trans_Msg),
    ]);
}
