namespace Game;

/// <summary>The pools of the records that pass between a board, its model and its mirror.</summary>
public sealed class PXClassPoolManger : Singleton<PXClassPoolManger>
{
    /// <summary>Enough for two full boards to report at once, so that a battle's messages do not grow the pools.
    /// </summary>
    private const int RecordsUpFront = 2 * PanelMain.Cloud.PiecesAhead;

    public ClassPoolManager<PXLocal> PXLocalPool { get; } = new();
    public ClassPoolManager<PombixData> PXDataPool { get; } = new();

    public void PreInit()
    {
        PXLocalPool.PreInitPool(RecordsUpFront);
        PXDataPool.PreInitPool(RecordsUpFront);
    }

    /// <summary>
    /// Room for the reports of three full boards at once, made when a battle starts: the mirror's and the computer's
    /// boards are followed in the same frames, and their records can be out all together for a while.
    /// </summary>
    public void KeepAheadForBattle()
    {
        PXLocalPool.KeepAhead(2 * RecordsUpFront);
        PXDataPool.KeepAhead(2 * RecordsUpFront);
    }

    public void ClearAll()
    {
        PXLocalPool.Clear();
        PXDataPool.Clear();
    }

    public void DebugingUsage() => VorelDebug.Log($"PXLocalPool: {PXLocalPool.Count}, PXDataPool: {PXDataPool.Count}");

    protected override void OnInit() => PreInit();
}
