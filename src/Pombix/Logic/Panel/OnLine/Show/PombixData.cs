namespace Game;

/// <summary>A piece as it is announced when it appears.</summary>
public sealed class PombixData : PXLocal
{
    /// <summary>From 0 to 255.</summary>
    public int level { get; private set; }

    public bool isActive { get; set; }

    public PombixData Init(int id, int level, float x, float y, float vx, float vy, bool isActive)
    {
        this.level = (byte)level;
        this.isActive = isActive;

        // Records are pooled: one whose position is refused must still not pass for the piece that had it before.
        this.id = (ushort)id;
        SetLocal(id, x, y, vx, vy);
        return this;
    }
}
