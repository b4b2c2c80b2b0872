namespace Game;

/// <summary>A period of the score lists; the "Integral" values are the same periods of the speed lists.</summary>
public enum RankType_Time
{
    Day,
    Mon,
    His,
    Integral_Day,
    Integral_Mon,
    Integral_His,
}
