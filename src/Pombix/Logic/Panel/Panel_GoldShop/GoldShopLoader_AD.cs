/*
 * Lays out and fills the video offer of the gold shop. SetData sets the amount and the button's
 * handler, and SetTime rewrites the two lines under the tile whenever the window updates, so the
 * component keeps no count or clock of its own.
 */
namespace Game;

/// <summary>The offer of gold for a video, with the attempts left and the time until they come back.</summary>
public sealed class GoldShopLoader_AD : Component
{
    private Label txt_RemainingAttempts = null!;
    private Label txt_RefreshTime = null!;
    private Label txt_Num = null!;
    private Button btn_Buy = null!;

    public static SceneObject Build() => Group<GoldShopLoader_AD>(row =>
    [
        Tile().Sized(820, 320).Docked(Anchor.Top).Holding(
            Group(
                Coin().Sized(130).At(-84, -40).Rotated(14),
                Coin().Sized(130).At(84, -40).Rotated(-14),
                Coin().Sized(190).At(0, 14)
            ).At(-170, 0),
            Icon("plus", Theme.Gold.Shade).At(90, 0),
            Text(Theme.Huge.Left).Sized(250, 170).Docked(Anchor.Right, -24).Bind(out row.txt_Num)),
        Text(Theme.Body).At(Anchor.Top, y: -380).Bind(out row.txt_RemainingAttempts),
        Text(Theme.Caption).At(Anchor.Top, y: -444).Bind(out row.txt_RefreshTime),
        TextButton("", Tr("Watch Video"), Theme.Gold, Icon("video"), textSize: 56)
            .Sized(680, 150).Docked(Anchor.Bottom).Bind(out row.btn_Buy),
    ]).Sized(820, 660);

    /// <summary>
    /// The handler is added, not replaced, so a second call would make one tap run both.
    /// Panel_GoldShop calls this once, from OnInit.
    /// </summary>
    public void SetData(int num, Action callBack)
    {
        txt_Num.Text = $"{num}";
        btn_Buy.Clicked += callBack;
    }

    /// <summary>
    /// The values arrive as finished text, their format being set in Panel_GoldShop.OnUpdate; only
    /// the translated captions are put in front here.
    /// </summary>
    public void SetTime(string remainingAttempts, string refreshTime)
    {
        txt_RemainingAttempts.Text = Tr("Remaining times today") + remainingAttempts;
        txt_RefreshTime.Text = Tr("Refresh time.") + refreshTime;
    }
}
