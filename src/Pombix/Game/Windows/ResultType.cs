namespace GameData;

/// <summary>How a level ended.</summary>
public enum ResultType
{
    Win,
    Lose,
}
