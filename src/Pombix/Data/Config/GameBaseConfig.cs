namespace Game;

/// <summary>Base values of the gold economy.</summary>
public sealed class GameBaseConfig
{
    /// <summary>How many videos a day pay gold.</summary>
    public int gold_TodayADGold_RemainingTime = 5;

    /// <summary>The gold that one video pays.</summary>
    public int gold_ADGetGold_Today = 2;
}
