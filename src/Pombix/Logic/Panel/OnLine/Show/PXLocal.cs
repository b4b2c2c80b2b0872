namespace Game;

/// <summary>Where a piece is on its board and how fast it moves, in whole units.</summary>
public class PXLocal
{
    /// <summary>A piece this far outside the board, or farther, has no position to send.</summary>
    public const int fixedDelta = -50;

    public ushort id { get; set; }
    public ushort x { get; set; }
    public ushort y { get; set; }
    public short vx { get; set; }
    public short vy { get; set; }

    /// <summary>The key by which messages and dictionaries name the piece.</summary>
    public string ID => PieceIds.Of(id);

    /// <summary>False, with the record unchanged, for a piece that is outside the board.</summary>
    public bool SetLocal(int id, float x, float y, float vx, float vy)
    {
        if (x <= fixedDelta || y <= fixedDelta)
        {
            VorelDebug.Log($"Piece {this.id} is outside its board.");
            return false;
        }

        this.id = (ushort)id;
        SetLocal((ushort)Math.Max(x, 0), (ushort)Math.Max(y, 0), (short)vx, (short)vy);
        return true;
    }

    public PXLocal SetLocal(ushort x, ushort y, short vx, short vy)
    {
        (this.x, this.y, this.vx, this.vy) = (x, y, vx, vy);
        return this;
    }
}
