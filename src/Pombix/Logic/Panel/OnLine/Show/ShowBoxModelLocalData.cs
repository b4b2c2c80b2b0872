namespace Game;

/// <summary>The own side of a battle.</summary>
public sealed class ShowBoxModelLocalData
{
    public IPXLocalMethodsInterface? iPXLocalMethods { get; set; }

    /// <inheritdoc cref="ShowBoxModelServerData.bigPXCount"/>
    public int bigPXCount { get; set; }

    /// <summary>The own model exists.</summary>
    public bool isReady { get; set; }

    /// <summary>As the master, this side has judged the battle, though its verdict may still be travelling.</summary>
    internal bool IsVerdictSent { get; set; }

    /// <summary>How the own game ended, once the master has been asked to judge that.</summary>
    internal GameWinType? UnjudgedEnd { get; set; }

    public void Clear()
    {
        iPXLocalMethods = null;
        bigPXCount = 0;
        isReady = IsVerdictSent = false;
        UnjudgedEnd = null;
    }
}
