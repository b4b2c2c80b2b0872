namespace Game;

/// <summary>Game-wide notices between windows that do not know each other.</summary>
public static class GameResponse
{
    /// <summary>The best or the last score has been stored.</summary>
    public static Action<int>? OnUpdateScore;

    /// <summary>The player picked the emoji of this id in a battle.</summary>
    public static Action<int>? OnClickEmoji_PanelPXEmoji;

    /// <summary>The opponent sent the emoji of this id.</summary>
    public static Action<int>? OnReceiveEmoji_Other2Player;
}
