namespace Game;

/// <summary>The drop for which no merge is in sight: small pieces go to one side, and the others anywhere.</summary>
public sealed class Cloud_AICtrS_RandomDrop(ICloud_AICtrFSM user) : ComputerState(user)
{
    /// <summary>The share of the drop range that the smallest pieces keep to.</summary>
    private const float EdgeShare = 0.02f;

    public override void OnUpdate()
    {
        if (user.cloud.isReady)
            DropAt(SideForSmallPiece() ?? Rng.Range(Left, Right));
    }

    private float? SideForSmallPiece()
    {
        if (Highest is { } top && IsWillBeDead(top.Transform.Position.X))
        {
            VorelDebug.Log("The computer's pile is dangerously high.");
            return null;
        }

        var (near, far) = user.smallPXTrendISLeft ? (Left, Right) : (Right, Left);
        return HeldLevel switch
        {
            1 => float.Lerp(near, far, Rng.Range(0, EdgeShare)),
            2 when PieceBelow(Left) is { cur_level: not 1 } => near,
            _ => null,
        };
    }
}
