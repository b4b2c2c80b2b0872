namespace Game;

/// <summary>A piece that a mirror follows, by an id that is new each time that the piece is given a level.</summary>
public abstract class BattlePiece : Pombix
{
    public int id
    {
        get;
        protected set => (field, IdStr) = (value, PieceIds.Of(value));
    }

    /// <summary>The key of the piece in every message.</summary>
    public string IdStr { get; private set; } = "0";

    public Vector2 GetSpeed => rigibody.Velocity;

    protected static PXPunMgr Network => PXPunMgr.Instance;

    /// <summary>The id of the piece that the latest merge took away, which may have a new one by now.</summary>
    protected string AbsorbedId { get; private set; } = "";

    /// <summary>A pooled record that announces the piece. It belongs to whoever is handed it.</summary>
    public PombixData Describe(int level)
    {
        var record = PXClassPoolManger.Instance.PXDataPool.TakeOut();
        var (place, speed) = (Transform.LocalPosition, GetSpeed);
        return record.Init(id, level, place.X, place.Y, speed.X, speed.Y, true);
    }

    /// <summary>Adds a pooled record of where the piece is, unless that is too far outside the board.</summary>
    public void ReportPosition(Dictionary<string, PXLocal> report)
    {
        if (report.ContainsKey(IdStr))
        {
            VorelDebug.LogError($"Two pieces have the id {IdStr}.");
            return;
        }

        var pool = PXClassPoolManger.Instance.PXLocalPool;
        var (record, place, speed) = (pool.TakeOut(), Transform.LocalPosition, GetSpeed);
        if (record.SetLocal(id, place.X, place.Y, speed.X, speed.Y))
            report.Add(IdStr, record);
        else
            pool.PutBack(record);
    }

    protected override void BeforeMerge(Pombix other)
    {
        base.BeforeMerge(other);
        AbsorbedId = ((BattlePiece)other).IdStr;
    }
}
