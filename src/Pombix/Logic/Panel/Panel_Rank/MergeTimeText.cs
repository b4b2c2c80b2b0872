using System.Globalization;

namespace Game;

/// <summary>Words the times of title pieces.</summary>
internal static class MergeTimeText
{
    /// <summary>"83.4567" seconds gives 01'23''457. Whole hours are dropped, and what is no time gives "--".</summary>
    public static string Of(string? value)
    {
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || seconds is not (>= 0 and <= int.MaxValue))
            return RankText.default_PlayerScore;

        return OfMilliseconds((long)Math.Round(seconds * 1000, MidpointRounding.AwayFromZero));
    }

    public static string OfMilliseconds(long time) =>
        TimeSpan.FromMilliseconds(time).ToString(@"mm\'ss\'\'fff", CultureInfo.InvariantCulture);
}
