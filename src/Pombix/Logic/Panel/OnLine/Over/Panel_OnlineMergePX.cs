/*
 * Shows the player's own skin of the maxLevel piece and the time the merge took, in the frame that
 * FeatWindow provides. Build binds the picture and the label, and OnBeforeShow fills both at each
 * showing, from the saved skin and the network manager's time in milliseconds.
 */
namespace Game;

/// <summary>Celebrates a win by the title piece, with the time that it took.</summary>
[UIResPath(TemplatePath)]
public sealed class Panel_OnlineMergePX() : FeatWindow(ShareSence.MergePX, ShareIconName.BigPX)
{
    private const string TemplatePath = "UIPrefabs/Panel_Online/Over/Panel_OnlineMergePX";

    private Label txt_MTime = null!;
    private Image _piece = null!;

    protected override string Boast => Tr("Merging pombix in battle, join the game:");

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        var skin = PlayerSave_PlayerDataManager.Instance.GetPombixNowSkinSave(GlobalDataManager.Instance.maxLevel);
        _piece.Sprite = SkinLoadHelper.Instance.LoadSkinSprite(skin);
        txt_MTime.Text = MergeTimeText.OfMilliseconds(PXPunMgr.Instance.mergePXTime);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        // The battle can end while the pause window or its question is open, so both are taken
        // away here already and not first by Panel_OnlineOver.
        Panel_OnlineOver.HideInterruptions();
        base.OnAfterShow(showData);
    }

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_OnlineMergePX>(w =>
    [
        Backdrop(),
        w.Body(Tr("Pombix Merged!"), Picture().Bind(out w._piece), Tr("Your time"),
            Text(Theme.Huge with { Size = 96 }).Bind(out w.txt_MTime)),
    ]);
}
