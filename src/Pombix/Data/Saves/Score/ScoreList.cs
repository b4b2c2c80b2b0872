using System.Globalization;

namespace PlayerSaveManager;

/// <summary>A list of the ten best scores as decimal texts, best first.</summary>
internal static class ScoreList
{
    private const int Capacity = 10;

    /// <summary>Whether the score earned a place.</summary>
    public static bool Enter(List<string> list, int score)
    {
        var place = list.Count(entry => Parse(entry) >= score);
        if (place >= Capacity)
            return false;

        list.Insert(place, score.Digits());
        if (list.Count > Capacity)
            list.RemoveAt(Capacity);
        return true;
    }

    public static List<string> Repair(List<string>? list) =>
        [.. (list ?? []).Select(Parse).OfType<int>().OrderDescending().Take(Capacity).Select(score => score.Digits())];

    private static int? Parse(string? entry) =>
        int.TryParse(entry, NumberStyles.None, CultureInfo.InvariantCulture, out var score) ? score : null;
}
