namespace Game;

/// <summary>Game-wide notices of progress.</summary>
public static class UpdataManager
{
    /// <summary>The running score is about to become this value.</summary>
    public static Action<int>? UpdateScore;

    /// <summary>The highest unlocked checkpoint has changed.</summary>
    public static Action? UpdatePassLvl;
}
