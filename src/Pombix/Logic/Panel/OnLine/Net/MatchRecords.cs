/*
 * Sends the steps of matching and the events of rooms to VorelRankHelper under the current user's
 * id and name. The calls return at once without a result, so no step of a battle can depend on
 * them.
 */
namespace Game;

/// <summary>The statistics of matching that the game server keeps. Nobody waits for them.</summary>
internal static class MatchRecords
{
    private static GlobalDataManager User => GlobalDataManager.Instance;

    public static void MatchingStarted(SendVorelMatchType mode) => Matching(SendVorelPvpRecordType.Matching, mode);

    /// <summary>
    /// The end is sent without a mode.
    /// </summary>
    public static void MatchingEnded() => Matching(SendVorelPvpRecordType.EndMatching, SendVorelMatchType.None);

    public static void Room(string? roomName, SendVorelPvpRecordType type) => VorelRankHelper
        .SendVorelPvpRecordRoomType(roomName, User.UserID, User.UserName, type, SendVorelMatchType.None).Forget();

    private static void Matching(SendVorelPvpRecordType type, SendVorelMatchType mode) =>
        VorelRankHelper.SendVorelPvpRecordMatchState(User.UserID, User.UserName, type, mode).Forget();
}
