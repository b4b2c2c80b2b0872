using System.Globalization;

namespace GameRank;

/// <summary>A player's places on the three score lists. A number below 1 is no place.</summary>
internal readonly record struct Places(int Day, int Month, int History)
{
    /// <summary>Null without a reply, or when one of its places is not a whole number.</summary>
    public static Places? Of(ServerPostScoreResult? reply) =>
        Parse(reply?.RankDay) is { } day && Parse(reply?.RankMonth) is { } month && Parse(reply?.RankHis) is { } history
            ? new Places(day, month, history)
            : null;

    /// <summary>The longest period in which these places beat the known ones.</summary>
    public RankType_Time? RiseOver(Places known) =>
        Beats(History, known.History, "触发历史，本地：") ? RankType_Time.His
        : Beats(Month, known.Month, "触发月，本地：") ? RankType_Time.Mon
        : Beats(Day, known.Day, "触发日，本地：") ? RankType_Time.Day
        : null;

    private static bool Beats(int place, int known, string log)
    {
        if (PlayerSave_ScoreData.Better(known, place) == known)
            return false;

        Log.Info($"{log}{known}排行榜：{place}");
        return true;
    }

    private static int? Parse(string? text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var place) ? place : null;
}
