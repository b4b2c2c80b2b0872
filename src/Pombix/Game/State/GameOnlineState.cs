namespace Game;

/// <summary>The state or the outcome of a battle.</summary>
public enum GameOnlineState
{
    none,
    playing,
    onlinewin,
    onlinelose,
}
