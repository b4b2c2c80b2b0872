/*
 * Carries a player's profile through the properties of a RoomPlayer. setMatchData writes five
 * values in one call, with the skins packed into bytes by PhotonCusSerialTool, and the getters
 * read them one by one. The name is not among them and comes from the nickname. Where a value is
 * missing or fails its check, a getter returns 0, null, a generated id or a fixed country, so
 * callers need no error handling.
 */
using System.Globalization;
using Pombix.Rooms;

namespace Game;

/// <summary>Writes and reads a profile as player properties. What is missing or malformed reads as a default.</summary>
public static class PlayerMatchDataExtensions
{
    /// <summary>
    /// The same keys serve writing and reading, so clients that meet in a room have to agree on
    /// them.
    /// </summary>
    private const string MatchCountKey = "matchCount";
    private const string MatchRateKey = "matchRate";
    private const string SkinDataKey = "skinData";
    private const string UserIDKey = "vorelUserID";
    private const string CountryKey = "country";
    private const int LongestName = 12;

    public static void setMatchData(
        this RoomPlayer player,
        string vorelUserID,
        string country,
        int matchCount,
        float matchRate,
        Dictionary<SkinType, PombixSkinSave> skinData)
    {
        var isSet = player.SetProperties(new Dictionary<string, object?>
        {
            [MatchCountKey] = matchCount,
            [MatchRateKey] = matchRate,
            [SkinDataKey] = PhotonCusSerialTool.EncodeSkinData(skinData),
            [UserIDKey] = vorelUserID,
            [CountryKey] = country,
        });
        // A failure is only logged; the caller is not told.
        if (!isSet)
            VorelDebug.LogError("setMatchData fail!");
    }

    /// <summary>The nickname as it is shown, no longer than a player can make it in the game.</summary>
    public static string GetMatchName(this RoomPlayer player)
    {
        // Cleaned before it is measured, so the limit applies to what is shown. Length is counted
        // in text elements, not chars, so the cut cannot split an emoji or an accented letter: of
        // 15 elements the first 12 remain.
        var shown = ShownText.Clean(player.Nickname);
        var name = new StringInfo(shown);
        return name.LengthInTextElements > LongestName ? name.SubstringByTextElements(0, LongestName) : shown;
    }

    public static int GetMatchCount(this RoomPlayer player) =>
        player.TryGet(MatchCountKey, out int count) && count >= 0 ? count : 0;

    /// <summary>
    /// A rate outside the range becomes 0 and is not clamped, so 1.5 gives 0 and not 1. NaN fails
    /// the comparison too.
    /// </summary>
    public static float GetMatchRate(this RoomPlayer player) =>
        player.TryGet(MatchRateKey, out float rate) && rate is > 0 and <= 1 ? rate : 0;

    /// <summary>
    /// Without a published id each call draws a new random one, so a caller that needs the same id
    /// again must keep the result.
    /// </summary>
    public static string GetMatchVorelUserID(this RoomPlayer player) =>
        player.TryGet<string>(UserIDKey, out var id) ? id : $"vorelUser{Rng.Range(1, 9999)}";

    public static string GetMatchCountry(this RoomPlayer player) =>
        player.TryGet<string>(CountryKey, out var country) ? country : "vorelChina";

    /// <summary>
    /// Null stands both for skins that were not published and for bytes that cannot be read.
    /// </summary>
    public static Dictionary<SkinType, PombixSkinSave>? GetSkinData(this RoomPlayer player) =>
        player.TryGet<byte[]>(SkinDataKey, out var bytes) ? PhotonCusSerialTool.ParseSkinData(bytes) : null;
}
