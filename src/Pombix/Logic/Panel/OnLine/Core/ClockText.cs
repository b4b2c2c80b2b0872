using System.Globalization;

namespace Game;

/// <summary>Writes the times of a battle.</summary>
internal static class ClockText
{
    // The clocks are written ten times a second: each second's text is kept, for the hour that they can show.
    private static readonly string?[] Texts = new string?[3600];

    /// <summary>"01:15" for 75 seconds. Whole hours are dropped, and a time that has run out reads "00:00".</summary>
    public static string MinutesAndSeconds(int seconds)
    {
        var second = Math.Max(0, seconds) % Texts.Length;
        return Texts[second] ??= TimeSpan.FromSeconds(second).ToString(@"mm\:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>Makes every text once, so that a battle's clocks make none while it is played.</summary>
    public static void MakeAhead()
    {
        for (var second = 0; second < Texts.Length; second++)
            MinutesAndSeconds(second);
    }
}
