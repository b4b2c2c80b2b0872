using System.Globalization;

namespace Game;

/// <summary>Words the title-piece times that the server sends.</summary>
internal static class MergeTimeText
{
    /// <summary>"83.4567" seconds gives 01'23''457. Whole hours are dropped, and what is no time gives "--".</summary>
    public static string Of(string? value)
    {
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || seconds is not (>= 0 and <= int.MaxValue))
            return RankText.default_PlayerScore;

        var timeSpan = TimeSpan.FromMilliseconds((long)Math.Round(seconds * 1000, MidpointRounding.AwayFromZero));
        return timeSpan.ToString(@"mm\'ss\'\'fff", CultureInfo.InvariantCulture);
    }
}
