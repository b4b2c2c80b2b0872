/*
 * Each property passes its English text to LocalizationMgr.GetString as the lookup key on every
 * read and stores nothing, so editing one of these literals changes which entry is looked up, not
 * just the wording shown in English.
 */
namespace GameRank;

/// <summary>The titles of the leaderboard pages, in the player's language.</summary>
internal static class RankTitles
{
    public static string Daily => LocalizationMgr.GetString("Today's Global Ranking");
    public static string Month => LocalizationMgr.GetString("Month's Global Ranking");
    public static string AllTime => LocalizationMgr.GetString("All Time Global Ranking");
    public static string VictoryPoints => LocalizationMgr.GetString("Victory Points");
    public static string DailyPersonal => LocalizationMgr.GetString("Today's Personal Ranking");
    public static string MonthPersonal => LocalizationMgr.GetString("Month's Personal Ranking");
    public static string AllTimePersonal => LocalizationMgr.GetString("All Time Personal Ranking");
}
