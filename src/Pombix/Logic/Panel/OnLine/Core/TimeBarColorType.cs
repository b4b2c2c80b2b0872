namespace Game;

/// <summary>How much of a player's time is left, as the colour of the bar tells it.</summary>
public enum TimeBarColorType
{
    Healthy,
    Careful,
    Warning,
}
