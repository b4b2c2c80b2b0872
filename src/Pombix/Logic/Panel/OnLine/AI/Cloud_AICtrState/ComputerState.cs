namespace Game;

/// <summary>A state of the computer player, with its eyes and its hand. Every x is a world position.</summary>
public abstract class ComputerState(ICloud_AICtrFSM user) : State_FSM_Basic<ICloud_AICtrFSM>(user)
{
    /// <summary>The height ratio above which nothing should land on the top of the pile.</summary>
    private const float DangerousHeight = 0.8f;

    // The machine keys its states by any enumeration; boxed once here, a change of state makes no garbage.
    private static readonly Enum[] States = [.. Enum.GetValues<Cloud_AICtrState>().Select(state => (Enum)state)];

    // Taken as the state is made, with a battle's window, so that the table is not made at the computer's first change
    // of state, a second or two into the first battle of a run.
    private readonly Enum[] states = States;

    protected Pombix? Highest => user.cloud.GetPXs_HighestPX().Highest;
    protected int HeldLevel => user.cloud._tempPombix?.cur_level ?? 0;
    protected float Left => user.cloud_Left.Position.X;
    protected float Right => user.cloud_Right.Position.X;

    private Transform Dropper => user.GetGameObject().Transform;

    public override void WhyChange() { }

    public override void OnUpdate() { }

    public override void OnStart() { }

    public override void OnEnd() { }

    protected void ChangeTo(Cloud_AICtrState state) => user.GetGeneralFSM().ChangeState(states[(int)state]);

    /// <summary>From 0 on the floor to 1 at the lose line.</summary>
    protected float HeightRatio(Pombix piece)
    {
        var floor = user.cloud_Buttom.Position.Y;
        return (piece.Transform.Position.Y - floor) / (user.cloud_Top.Position.Y - floor);
    }

    /// <summary>The piece that a drop here would meet first.</summary>
    protected Pombix? PieceBelow(float x) =>
        Physics.Raycast(Dropper.Position with { X = x }, -Vector2.UnitY, user.cloud.lineLayerMask)
            ?.Collider.Get<Pombix>();

    /// <summary>Whether a drop here would land on the top of a dangerously high pile.</summary>
    protected bool IsWillBeDead(float x) =>
        Highest is { } top && HeightRatio(top) > DangerousHeight && PieceBelow(x) == top;

    protected void DropAt(float x)
    {
        // Aiming past the edge of a piece that lies against a wall would put the held one inside that wall.
        Dropper.Position = Dropper.Position with { X = Math.Clamp(x, Left, Right) };
        user.cloud.DropPX();
        ChangeTo(Cloud_AICtrState.Thinking);
    }
}
