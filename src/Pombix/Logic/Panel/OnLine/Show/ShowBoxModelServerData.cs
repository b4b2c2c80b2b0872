namespace Game;

/// <summary>The opponent's side of a battle.</summary>
public sealed class ShowBoxModelServerData
{
    public PXEvent pXEvent { get; } = new();

    /// <summary>The local model of a computer battle, which stands for both sides.</summary>
    public ShowBoxModel? showBoxModel { get; set; }

    public MatchData? playerMatchData { get; set; }

    /// <summary>Bonus seconds.</summary>
    public int mergeTime { get; set; }

    /// <summary>How many pieces of <see cref="GameMediation.bigLevel"/> or above were made.</summary>
    public int bigPXCount { get; set; }

    /// <summary>The opponent's model has arrived.</summary>
    public bool isReady { get; set; }

    /// <summary>The opponent's battle screen is up.</summary>
    public bool isLoadGamePlay { get; set; }

    public void Clear()
    {
        pXEvent.Clear();
        playerMatchData = null;
        mergeTime = bigPXCount = 0;
        isReady = isLoadGamePlay = false;
    }
}
