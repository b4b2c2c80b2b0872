namespace Game;

/// <summary>The state of the board being played. Pieces drop, merge and land only while playing.</summary>
public enum GameState
{
    playing,
    pause,
    over,
}
