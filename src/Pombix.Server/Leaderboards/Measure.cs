namespace Pombix.Server;

/// <summary>What a board ranks its players by.</summary>
internal enum Measure
{
    Score,

    /// <summary>Milliseconds of battle until the title piece was made.</summary>
    Speed,

    VictoryPoints,
}
