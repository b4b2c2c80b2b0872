namespace Game;

/// <summary>What happens on one board. Pieces are named by their id as decimal text.</summary>
public sealed class PXEvent
{
    public Action? GameStart { get; set; }

    /// <summary>The own game has ended and needs a verdict.</summary>
    public Action<GameOverPassData>? GameLocalOver { get; set; }

    /// <summary>Explodes the opponent's mirror and then calls back.</summary>
    public Action<Action>? OtherBoxViewBoom { get; set; }

    /// <summary>The opponent's positions. The handler returns the records to their pool.</summary>
    public Action<Dictionary<string, PXLocal>>? UpdateLocal { get; set; }

    /// <summary>A piece was dropped (true) or made by a merge (false). The handler owns the record.</summary>
    public Action<PombixData, bool>? PombixGenerate { get; set; }

    /// <summary>The partner, the piece itself, and the board's bonus seconds after this merge.</summary>
    public Action<string, string, int>? PombixMerge { get; set; }

    public Action<string>? PombixDestroy { get; set; }
    public Action<int>? EmojiShow { get; set; }

    public void Clear()
    {
        GameStart = null;
        GameLocalOver = null;
        OtherBoxViewBoom = null;
        UpdateLocal = null;
        PombixGenerate = null;
        PombixMerge = null;
        PombixDestroy = null;
        EmojiShow = null;
    }
}
