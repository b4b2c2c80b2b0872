using System.Globalization;

namespace Game;

/// <summary>Writes the times of a battle.</summary>
internal static class ClockText
{
    /// <summary>"01:15" for 75 seconds. Whole hours are dropped, and a time that has run out reads "00:00".</summary>
    public static string MinutesAndSeconds(int seconds) =>
        TimeSpan.FromSeconds(Math.Max(0, seconds)).ToString(@"mm\:ss", CultureInfo.InvariantCulture);
}
