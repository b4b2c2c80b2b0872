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

    public void ClearAll()
    {
        PXLocalPool.Clear();
        PXDataPool.Clear();
    }

    public void DebugingUsage() => VorelDebug.Log($"PXLocalPool: {PXLocalPool.Count}, PXDataPool: {PXDataPool.Count}");

    protected override void OnInit() => PreInit();
}
