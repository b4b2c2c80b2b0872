/*
 * Plays the computer's side of a battle on an invisible board and reports it through the events of
 * otherBoxModelData. Build wires the dropper, its controller and the lose line; Init then hooks up
 * the callbacks, Refresh empties the board and EnableAI starts play. While isAble holds, Update
 * reports positions, feeds the lose line and checks the clock. Crossing the line or running out of
 * time ends in AILose, and DisableAI stops the parts and recycles the pieces.
 */
namespace Game;

/// <summary>The computer's board. It is played out of sight, and followed through the mirror like a person's.</summary>
public sealed class MainGame_AI_PVP : Component
{
    private const float ReportSeconds = 1;

    public Cloud cloud = null!;
    public Cloud_AICtr cloud_Controller = null!;

    private readonly Timer_Stopwatch timer_Update = new(ReportSeconds);
    private readonly Dictionary<string, PXLocal> pxLocalDic_Temp = new(PanelMain.Cloud.PiecesAhead);
    private Img_loseCtr img_LoseCtr = null!;
    private Pombix_AI pombix_AI = null!;

    /// <summary>Whether the board is being played.</summary>
    public bool isAble { get; private set; }

    private static ShowBoxModelServerData Computer => PXPunMgr.Instance.otherBoxModelData;

    /// <summary>A board of the same shape as the player's, which draws nothing.</summary>
    public static SceneObject Build()
    {
        var board = new MainGame_AI_PVP { pombix_AI = Template.Of(Pombix.Build<Pombix_AI>).Require<Pombix_AI>() };
        var jar = Board.Jar(out var pieces).With(board).With(new CanvasGroup { Alpha = 0 }).Holding(
            Board.LoseLine(out board.img_LoseCtr),
            Board.Dropper(pieces, out board.cloud, out var left, out var right));

        board.cloud.isAutoLoadSkin = false;
        board.cloud_Controller = board.cloud.SceneObject.Add(new Cloud_AICtr
        {
            cloud = board.cloud,
            cloud_Left = left,
            cloud_Right = right,
            cloud_Top = board.img_LoseCtr.obj_Dead,
            cloud_Buttom = pieces,
            animationCurve = new Curve((0, 0.4f), (0.5f, 0.55f), (0.8f, 0.8f), (1, 1)),
        });
        return jar;
    }

    /// <summary>
    /// Call this once per board: a second call would add the handlers again and announce each drop
    /// twice.
    /// </summary>
    public void Init()
    {
        cloud.InitSet(pombix_AI);
        cloud_Controller.Init();
        cloud.onDropPombix += OnDropPombix;
        img_LoseCtr.onDead += () => AILose(GameWinType.CrossLine);
    }

    /// <summary>Starts an empty board.</summary>
    public void Refresh()
    {
        cloud.KeepPiecesAhead();
        cloud.Refresh();
    }

    public void EnableAI()
    {
        isAble = true;
        timer_Update.Restart();
        cloud_Controller.Enable();
        img_LoseCtr.Enable();
    }

    public void DisableAI()
    {
        isAble = false;
        timer_Update.Stop();
        cloud.RecycleAll();
        cloud_Controller.Disable();
        img_LoseCtr.Disable();
    }

    /// <summary>Ends the battle as the player's win.</summary>
    public void AILose(GameWinType type)
    {
        BattleEnd.Report(isLocalWin: true, type);
        VorelDebug.LogWarning($"The computer has lost: {type}");
        if (type == GameWinType.CrossLine)
            PombixEvent.AI_LostByTouchLine();
        else if (type == GameWinType.TimeOut)
            PombixEvent.AI_LostByTimeOut();
    }

    /// <summary>
    /// With no listener the argument is not evaluated, so no record leaves the pool without an
    /// owner to take it.
    /// </summary>
    public void OnDropPombix(Pombix piece) =>
        Computer.pXEvent.PombixGenerate?.Invoke(((BattlePiece)piece).Describe(piece.cur_level), true);

    protected override void Update()
    {
        if (!isAble)
            return;

        timer_Update.Update();
        if (timer_Update.timer <= 0)
        {
            ReportPositions();
            timer_Update.Restart();
        }

        // An empty board passes null, so the lose line must accept having no highest piece.
        img_LoseCtr.SetHeightestPX(cloud.GetPXs_HighestPX().Highest?.rectTransform);
        // GameTime is in milliseconds and the limit in seconds. Time earned by merging postpones
        // the loss: a mergeTime of 10 puts it ten seconds past BASETIME_PLAYGAME.
        if (PXPunMgr.Instance.GameTime() / 1000 >= PXPunMgr.BASETIME_PLAYGAME + Computer.mergeTime)
            AILose(GameWinType.TimeOut);
    }

    private void ReportPositions()
    {
        // Checked before the loop, because records taken from the pool would have no receiver to
        // own them.
        if (Computer.pXEvent.UpdateLocal is not { } report)
            return;

        // The same dictionary serves every report, so a listener that needs its entries after the
        // next report must copy them out.
        pxLocalDic_Temp.Clear();
        foreach (var piece in cloud.GetAllPXs())
        {
            // The piece still held by the dropper is left out, since the mirror first hears of it
            // when OnDropPombix announces it.
            if (piece != cloud._tempPombix)
                ((BattlePiece)piece).ReportPosition(pxLocalDic_Temp);
        }

        if (pxLocalDic_Temp.Count > 0)
            report(pxLocalDic_Temp);
    }
}
