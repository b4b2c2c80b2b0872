namespace Game;

/// <summary>A board whose positions are streamed to the opponent.</summary>
public interface IPXSynchrodata
{
    /// <summary>Adds a record from the pool for each piece, under the piece's id.</summary>
    void SyncPombixData(Dictionary<string, PXLocal> pieces);
}
