/*
 * Lays out the battle window and binds its parts to the fields that the panel's other methods use.
 * Build places the own board, the computer's board far to the side, and a safe area with the
 * controls, both time bars and the opponent's mirror, which Mirror makes.
 */
namespace Game;

public sealed partial class Panel_MainGameOnline
{
    /// <summary>
    /// Shared by the UIResPath and Template attributes, which need a constant, so that both name
    /// the same path.
    /// </summary>
    private const string TemplatePath = "UIPrefabs/Panel_Online/Game/Panel_MainGameOnline";

    /// <summary>Far enough aside that neither board's walls nor rays reach the other.</summary>
    private const float ComputerBoardX = 3000;

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_MainGameOnline>(w =>
    {
        // OnInitClould passes this template to WireBoard.
        w.pombix_Prb = Template.Of(Pombix.Build<PombixOnline>).Require<PombixOnline>();
        return
        [
            w.PlayArea(),
            MainGame_AI_PVP.Build().Docked(Anchor.Bottom, ComputerBoardX, FloorHeight)
                .Named(nameof(AI)).Bind(out w.AI).Bind(out w.mainGame_AI_PVP),
            Group(
                IconButton("btn_pauseOnline", Icon("pause"), Theme.Calm)
                    .Docked(Anchor.TopLeft, 36, -36).Bind(out w.btn_pauseOnline),
                w.NextPreview().Scaled(0.88f).At(Anchor.TopLeft, 92, -240),
                OnlineTimeBar.Build(out _).Docked(Anchor.TopLeft, 184, -34).Bind(out w.ownBar),
                OnlineTimeBar.Build(out w.txt_otherPlayerName).Docked(Anchor.TopLeft, 184, -166).Bind(out w.otherBar),
                w.Mirror().Docked(Anchor.TopRight, -24, -24),
                Text(Theme.Huge.Outlined(Theme.Hot.Shade) with { Size = 200 }).Sized(300, 260).At(0, 160)
                    .Inactive().Bind(out w.txt_TimeOutLose),
                MainGame_NextCircle.Build(width: 860).Docked(Anchor.BottomLeft, 36, 48),
                PXEmojiGroupPage.Build().Bind(out w.pXEmoji),
                Text(Theme.Small.Outlined()).Sized(200, 44).Docked(Anchor.Bottom).Inactive().Bind(out w.text_fps)
            ).Fill().Bind(out w.safeArea),
        ];
    });

    /// <summary>
    /// The picture is inset by 8, which leaves 246 by 328, and its clip radius of 24 is the card's
    /// 32 less that inset, so the two curves run parallel.
    /// </summary>
    private SceneObject Mirror() => Card(radius: 32).Named("Mirror").Sized(262, 344).Holding(
        Group(Group().With(new RawImage()).Fill().Bind(out showRawImg)).With(new Clip { CornerRadius = 24 }).Fill(8),
        Combo_PX.Build().Scaled(0.56f).At(0, -14).Bind(out combo_Other));
}
