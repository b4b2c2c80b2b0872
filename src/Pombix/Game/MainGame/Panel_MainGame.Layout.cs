/*
 * Builds the object tree of the game screen and, in the same pass, fills the panel's fields that
 * its other methods work through. Build puts together PlayArea, NextPreview and ScoreCard, which
 * are instance methods because they bind those fields on the panel they are given. A derived
 * screen can reuse the first two in a template of its own. Buttons are tied to OnClickCollider by
 * name alone, so a renamed button stops answering.
 */
namespace Game;

public partial class Panel_MainGame
{
    /// <summary>How far above the bottom of the screen the board's floor lies.</summary>
    protected const float FloorHeight = 230;

    private const string TemplatePath = "UIPrefabs/MainGame/Panel_MainGame";

    /// <summary>
    /// The scenery and the player's board with its dropper, lose line and combo display, filling the screen.
    /// Whatever a template places after it takes the pointer before the dropper does.
    /// </summary>
    protected SceneObject PlayArea()
    {
        // The jar comes first because the dropper needs its pieces, and the dropper sets cloud,
        // which the lines below use.
        var jar = Board.Jar(out var pieces);
        var dropper = Board.Dropper(pieces, out cloud, out var left, out var right);
        var dragArea = HitArea().Named("DragArea").Fill();

        // The input sits on the dropper but takes its drags from the screen-wide area.
        cloud.SceneObject.Add(new G_ScreenDragInput { DragArea = dragArea.Transform, isRaycast = true });
        cloudController = cloud.SceneObject.Add(new CloudController
        {
            cloud_Left = left,
            cloud_Right = right,
            cloud_Left_Click = left,
            cloud_Right_Click = right,
        });

        // The mask comes last so that, once OnGameStateChange turns it on outside play, it covers
        // the drag area. The disabled collider marks a height: OnFirstFrame copies its position to
        // _losePos, which CheckCanDeath compares pieces with.
        return Group(
            MainGameBG.Build(),
            jar.Docked(Anchor.Bottom, y: FloorHeight).With(pombixsReader = new PombixsReader { cloud = cloud }).Holding(
                Board.Limit().Bind(out img_lose),
                Group().With(new BoxCollider { Enabled = false }).Sized(Board.Width, 12).At(Anchor.Top)
                    .Bind(out coll_lose),
                Board.LoseLine(out img_LoseCtr),
                dropper,
                Combo_PX.Build().At(Anchor.TopRight, -190, -220).Bind(out combo)),
            dragArea,
            HitArea().Fill().Inactive().Bind(out mask)
        ).Named("PlayArea").Fill();
    }

    /// <summary>The bubble that shows the piece after the held one, with its caption hanging below.</summary>
    protected SceneObject NextPreview() => Group(
        Group(Picture().Named("img_px1").With(new GImage_SizeAdaptive())).Sized(108).Bind(out tra_randPX),
        Text(Tr("Next"), Theme.Caption.Outlined()).Sized(190, 84).Docked(Anchor.Top, y: -138)
    ).Named("Next").Sized(154).With(new Image
    {
        Color = Color.White.WithAlpha(0.35f),
        CornerRadius = 77,
        BorderColor = Color.White,
        BorderWidth = 7,
    });

    /// <summary>
    /// The buttons follow the play area, so btn_pause stays within reach above the drag area.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_MainGame>(w =>
    [
        w.PlayArea(),
        Group(
            IconButton("btn_pause", Icon("pause"), Theme.Calm).Docked(Anchor.TopLeft, 40, -42),
            w.ScoreCard().Docked(Anchor.TopLeft, 168, -40),
            Rank_DragModel.BuildCompact().Docked(Anchor.TopLeft, 452, -40).Bind(out w.rank),
            w.NextPreview().At(Anchor.TopRight, -108, -124),
            MainGame_NextCircle.Build().At(Anchor.Bottom, y: 106),
            Text(Theme.Heading.Outlined()).Sized(112, 70).Docked(Anchor.TopLeft, 40, -180)
                .Inactive().Bind(out w.txt_step),
            IconButton("btn_closeStep", Icon("close"), Theme.Hot).Docked(Anchor.TopLeft, 40, -260).Inactive()
        ).Fill().Bind(out w.safeArea),
        Tra_pause.Build().Inactive().Bind(out w.tra_pause),
    ]);

    /// <summary>
    /// A template without this card leaves both labels null, which _UpdateScore and ShowRecords
    /// allow for.
    /// </summary>
    private SceneObject ScoreCard() => Card(Theme.TileRadius).Sized(268, 240).Holding(
        Text(Tr("Score"), Theme.Caption).Sized(236, 50).At(Anchor.Top, y: -44),
        Text(Theme.Huge with { Size = 92 }).Sized(236, 112).At(0, 4).Bind(out txt_score),
        IconText(
            Icon("crown").Sized(44),
            Text(Theme.Caption.In(Theme.Gold.Shade)).Bind(out txt_HighestScore)
        ).Sized(236, 50).At(Anchor.Bottom, y: 44));
}
