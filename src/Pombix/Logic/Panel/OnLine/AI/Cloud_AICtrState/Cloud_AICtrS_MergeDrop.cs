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

    // The search's lists are kept from one drop to the next, so that the computer's thinking makes no garbage.
    private readonly List<Ranked> _pile = new(PanelMain.Cloud.PiecesAhead);
    private readonly List<Ranked> _candidates = new(PanelMain.Cloud.PiecesAhead);
    private readonly Contact[] _contacts = new Contact[Pombix.ReportedContacts];

    // Taken with the state, as a battle's window is made, rather than made at the first search of play.
    private readonly Comparison<Ranked> _byKey = Ranked.ByKey, _byKeyDescending = Ranked.ByKeyDescending;

    public override void OnUpdate()
    {
        if (!user.cloud.isReady)
            return;

        if (FindTarget() is { } x && !IsWillBeDead(x))
            DropAt(x);
        else
            ChangeTo(Cloud_AICtrState.RandomDrop);
    }

    /// <summary>The pieces of a level, in the list's order, up to the last miss allowed.</summary>
    private static void Search(List<Ranked> pieces, int level, List<Ranked> found)
    {
        var misses = 0;
        foreach (var ranked in pieces)
        {
            if (ranked.Piece.cur_level == level)
                found.Add(ranked);
            else if (++misses == MaxMisses)
                return;
        }
    }

    /// <summary>The first piece of a level, in the list's order, if it comes before the last miss allowed.</summary>
    private static Pombix? FirstOf(List<Ranked> pieces, int level)
    {
        var misses = 0;
        foreach (var ranked in pieces)
        {
            if (ranked.Piece.cur_level == level)
                return ranked.Piece;
            if (++misses == MaxMisses)
                return null;
        }

        return null;
    }

    private bool TouchesNextLevel(Pombix piece)
    {
        foreach (var contact in _contacts.AsSpan(0, piece.rigibody.GetContacts(_contacts)))
        {
            if (contact.Other.Get<Pombix>()?.cur_level == piece.cur_level + 1)
                return true;
        }

        return false;
    }

    private float? FindTarget()
    {
        // Big pieces gather on the side away from the small ones.
        var (level, side) = (HeldLevel, user.smallPXTrendISLeft ? -1 : 1);
        _pile.Clear();
        foreach (var piece in user.cloud.GetAllPXs())
        {
            if (piece != user.cloud._tempPombix)
                _pile.Add(new Ranked(piece, piece.Transform.Position.Y, _pile.Count));
        }

        // Highest first, and then by the aim's side: each sort keeps the order before where the keys are equal.
        _pile.Sort(_byKeyDescending);
        _candidates.Clear();
        Search(_pile, level, _candidates);
        var kept = 0;
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (RayToPombix(_candidates[i].Piece) is not { } aim)
                continue;
            _candidates[kept] = new Ranked(_candidates[i].Piece, aim * side, kept, aim);
            kept++;
        }

        _candidates.RemoveRange(kept, _candidates.Count - kept);
        _candidates.Sort(_byKey);
        return Chain() ?? Step() ?? (_candidates.Count > 0 ? _candidates[0].Aim : null);

        float? Chain()
        {
            if (level < 2)
                return null;
            foreach (var candidate in _candidates)
            {
                if (TouchesNextLevel(candidate.Piece))
                    return candidate.Aim;
            }

            return null;
        }

        float? Step()
        {
            if (level is not (>= 2 and <= 5))
                return null;

            // Across the board from the aim's side, ties in the order of the pile as the dropper lists it.
            for (var i = 0; i < _pile.Count; i++)
            {
                var ranked = _pile[i];
                _pile[i] = ranked with { Key = ranked.Piece.Transform.Position.X * side };
            }

            _pile.Sort(_byKey);
            return FirstOf(_pile, level + 1)?.Transform.Position.X;
        }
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

    /// <summary>A piece, the key that it is sorted by, and its place before the sort, which breaks ties.</summary>
    private readonly record struct Ranked(Pombix Piece, float Key, int Order, float Aim = 0)
    {
        public static readonly Comparison<Ranked> ByKey = static (a, b) =>
            a.Key.CompareTo(b.Key) is var byKey and not 0 ? byKey : a.Order.CompareTo(b.Order);

        public static readonly Comparison<Ranked> ByKeyDescending = static (a, b) =>
            b.Key.CompareTo(a.Key) is var byKey and not 0 ? byKey : a.Order.CompareTo(b.Order);
    }
}
