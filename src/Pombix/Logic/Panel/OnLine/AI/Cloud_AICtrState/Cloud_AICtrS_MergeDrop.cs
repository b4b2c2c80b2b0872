namespace Game;

/// <summary>The search for a drop that merges, best of all one that sets off a chain.</summary>
public sealed class Cloud_AICtrS_MergeDrop(ICloud_AICtrFSM user) : ComputerState(user)
{
    /// <summary>A search gives up at this many pieces of other levels, which bounds its cost.</summary>
    private const int MaxMisses = 10;

    /// <summary>How far inside a piece's edge the outer rays pass, in canvas units.</summary>
    private const float EdgeInset = 5;

    /// <summary>A drop goes further out than its ray, to clear whatever covers the piece's middle.</summary>
    private const float Overreach = 1.2f;

    public override void OnUpdate()
    {
        if (!user.cloud.isReady)
            return;

        if (FindTarget() is { } x && !IsWillBeDead(x))
            DropAt(x);
        else
            ChangeTo(Cloud_AICtrState.RandomDrop);
    }

    /// <summary>The pieces of a level, in the given order, up to the last miss allowed.</summary>
    private static IEnumerable<Pombix> Search(IEnumerable<Pombix> pieces, int level)
    {
        var misses = 0;
        foreach (var piece in pieces)
        {
            if (piece.cur_level == level)
                yield return piece;
            else if (++misses == MaxMisses)
                yield break;
        }
    }

    private static bool TouchesNextLevel(Pombix piece) =>
        piece.GetContacts().Any(contact => contact.Other.Get<Pombix>()?.cur_level == piece.cur_level + 1);

    private float? FindTarget()
    {
        // Big pieces gather on the side away from the small ones.
        var (level, side) = (HeldLevel, user.smallPXTrendISLeft ? -1 : 1);
        var pile = user.cloud.GetAllPXs().Where(piece => piece != user.cloud._tempPombix).ToList();
        var candidates = Search(pile.OrderByDescending(piece => piece.Transform.Position.Y), level)
            .Select(piece => (Piece: piece, Aim: RayToPombix(piece)))
            .Where(candidate => candidate.Aim is not null)
            .OrderBy(candidate => candidate.Aim * side)
            .ToList();

        return Chain() ?? Step() ?? candidates.FirstOrDefault().Aim;

        float? Chain() => level >= 2 ? candidates.Find(candidate => TouchesNextLevel(candidate.Piece)).Aim : null;

        float? Step() => level is >= 2 and <= 5
            ? Search(pile.OrderBy(piece => piece.Transform.Position.X * side), level + 1)
                .FirstOrDefault()?.Transform.Position.X
            : null;
    }

    /// <summary>Where to drop to meet the held level at this piece's middle or an edge, if any lies open.</summary>
    private float? RayToPombix(Pombix piece)
    {
        var x = piece.Transform.Position.X;
        var edge = (piece.Transform.Width / 2 - EdgeInset) * piece.Transform.Parent!.WorldScale.X;
        ReadOnlySpan<float> incs = [0, -edge, edge];
        foreach (var offset in incs)
        {
            if (PieceBelow(x + offset)?.cur_level == HeldLevel)
                return x + Overreach * offset;
        }

        return null;
    }
}
