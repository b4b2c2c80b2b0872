namespace Game;

/// <summary>The moments of a battle against the computer.</summary>
public static class AIGameEvent
{
    /// <summary>Gives the computer's profile when random matching stops waiting for a person.</summary>
    public static Func<MatchData?>? OnMatchEnter { get; set; }

    public static Action? OnGameBeforeShow { get; set; }
    public static Action? OnGameAfterShow { get; set; }

    /// <summary>The loser's board has finished exploding, in any kind of battle.</summary>
    public static Action? OnGameBoomOver { get; set; }

    /// <summary>The network was lost during the battle or before it.</summary>
    public static Action? OnDisconnected { get; set; }
}
