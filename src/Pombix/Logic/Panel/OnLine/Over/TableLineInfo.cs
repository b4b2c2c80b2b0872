namespace Game;

/// <summary>One row of the result table: its title, the player's value and the opponent's.</summary>
public sealed record TableLineInfo(string title, int info1, int info2);
