namespace Pombix.Server;

/// <summary>A player's line on a board.</summary>
/// <param name="Place">From 1, or 0 beyond the last ranked place.</param>
internal sealed record Entry(Player Player, string Value, int Place);
