/*
 * Drives the computer's dropper with a state machine, whose states read the board, drop range and
 * timings through ICloud_AICtrFSM. Init registers the states and must run before Enable, Disable
 * or Update, which all use the machine. Enable enters Start, which leads to Thinking and then
 * MergeDrop; that state drops or hands over to RandomDrop, and a drop leads back to Thinking.
 * Disable changes to Stop, which does nothing.
 */
namespace Game;

/// <summary>The computer player. It sits on its dropper, and thinks, aims and drops in turn.</summary>
public sealed class Cloud_AICtr : Component, ICloud_AICtrFSM
{
    private bool smallPXTrend;
    private GeneralFSM fsm = null!;

    public bool isAble { get; private set; }
    public required Cloud cloud { get; set; }
    public required Transform cloud_Left { get; set; }
    public required Transform cloud_Right { get; set; }
    public required Transform cloud_Top { get; set; }
    public required Transform cloud_Buttom { get; set; }
    public int thinkingTimeMax { get; set; } = 3000;
    public int thinkingTimeMin { get; set; } = 800;
    public required Curve animationCurve { get; set; }
    public bool smallPXTrendISLeft { get => smallPXTrend; set => smallPXTrend = value; }

    public void Init()
    {
        fsm = new GeneralFSM(SceneObject);
        fsm.AddState(Cloud_AICtrState.Start, new Cloud_AICtrS_Start(this));
        fsm.AddState(Cloud_AICtrState.Stop, new Cloud_AICtrS_Stop(this));
        fsm.AddState(Cloud_AICtrState.Thinking, new Cloud_AICtrS_Thinking(this));
        fsm.AddState(Cloud_AICtrState.RandomDrop, new Cloud_AICtrS_RandomDrop(this));
        fsm.AddState(Cloud_AICtrState.MergeDrop, new Cloud_AICtrS_MergeDrop(this));
    }

    public void Enable()
    {
        // Drawn on each Enable and then held: small pieces go to this side, while merge aims
        // favour the other.
        smallPXTrend = Utils.LuckDraw(50);
        isAble = true;
        fsm.ChangeState(Cloud_AICtrState.Start);
    }

    public void Disable()
    {
        isAble = false;
        fsm.ChangeState(Cloud_AICtrState.Stop);
    }

    public SceneObject GetGameObject() => SceneObject;

    public GeneralFSM GetGeneralFSM() => fsm;

    protected override void Update() => fsm.Update();
}
