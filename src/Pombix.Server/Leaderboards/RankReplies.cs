/*
 * Turns board entries into JSON replies: top lists, a player's own standing, and the neighbours
 * around that player. Everything is read through the one Leaderboards instance, so a reply
 * describes a single moment. Own replaces a missing entry with Vacant, which lets the reply
 * builders fill every key without null checks. Names and countries pass through ShownText.Clean on
 * their way out, and a null one becomes an empty string.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Pombix.Rooms;

namespace Pombix.Server;

/// <summary>Words the boards in the shapes that the game reads. Every value is a string, numbers too.</summary>
internal sealed class RankReplies(Leaderboards boards)
{
    private const int ListLength = 100;

    /// <summary>Stands where there is nobody. Its value is a number, since clients parse it before the place.</summary>
    private static readonly Entry Vacant = new(new Player("", null, null), Value: "0", Place: 0);

    /// <summary>
    /// The keys follow no common pattern, so each is spelled out: the monthly speed list is
    /// "RankSpeedMonth", but its place key is "RankSpeedMon". The value's key comes from the board
    /// itself.
    /// </summary>
    private static readonly (Board Board, string ListKey, string PlaceKey, string CountKey)[] NeighbourLists =
    [
        (Board.DayScore, "RankDay", "RankDay", "RankDay_User"),
        (Board.MonthScore, "RankMonth", "RankMonth", "RankMon_User"),
        (Board.AllTimeScore, "RankHis", "RankHis", "RankHis_User"),
        (Board.DaySpeed, "RankSpeedDay", "RankSpeedDay", "RankSpeedDay_User"),
        (Board.MonthSpeed, "RankSpeedMonth", "RankSpeedMon", "RankSpeedMon_User"),
        (Board.AllTimeSpeed, "RankSpeedHis", "RankSpeedHis", "RankSpeedHis_User"),
    ];

    public JsonObject Lists(Board scores, Board speeds) => new() { ["Rank"] = Top(scores), ["RankTime"] = Top(speeds) };

    public JsonObject VictoryPoints() => new() { ["Rank"] = Top(Board.VictoryPoints) };

    /// <summary>
    /// Score is the one just sent, while the places come from the stored bests, so the score must
    /// be posted first. After a 900 earlier that day, sending 500 replies "500" with the place that
    /// 900 holds.
    /// </summary>
    public JsonObject AfterScore(Player player, int score) => new()
    {
        ["Rank"] = new JsonObject
        {
            ["Username"] = ShownText.Clean(player.Name),
            ["Score"] = Text(score),
            ["RankDay"] = Text(Own(Board.DayScore, player.UserId).Place),
            ["RankMonth"] = Text(Own(Board.MonthScore, player.UserId).Place),
            ["RankHis"] = Text(Own(Board.AllTimeScore, player.UserId).Place),
            ["Rankpombx"] = Text(Own(Board.AllTimeSpeed, player.UserId).Place),
            ["RankDay_User"] = Text(boards.PlayerCount(Board.DayScore)),
        },
    };

    public JsonObject Personal(string userId)
    {
        // Null for an unknown user, who still gets a complete reply with empty names and "0" for
        // values and places. A player beyond the ranked places keeps their real values and gets
        // only the places as "0".
        var player = boards.FindPlayer(userId);
        var day = Own(Board.DayScore, userId);
        var month = Own(Board.MonthScore, userId);
        var allTime = Own(Board.AllTimeScore, userId);
        return new JsonObject
        {
            ["Rank"] = new JsonObject
            {
                ["UserID"] = userId,
                ["Username"] = ShownText.Clean(player?.Name),
                ["Country"] = ShownText.Clean(player?.Country),
                ["RankHistory"] = Text(allTime.Place),
                ["RankDay"] = Text(day.Place),
                ["RankMonth"] = Text(month.Place),
                ["History_Score"] = allTime.Value,
                ["Month_Score"] = month.Value,
                ["Day_Score"] = day.Value,
                ["Score"] = allTime.Value,
            },
        };
    }

    public JsonObject Neighbours(string userId)
    {
        var reply = new JsonObject();
        foreach (var (board, listKey, placeKey, countKey) in NeighbourLists)
        {
            // Counted once per board and repeated in each of its entries. It stays a string
            // because a JSON node can have only one parent, and each assignment makes a new node
            // from it.
            var players = Text(boards.PlayerCount(board));
            reply[listKey] = new JsonArray([.. Around(board, userId).Select(entry => new JsonObject
            {
                ["Username"] = ShownText.Clean(entry.Player.Name),
                ["Country"] = ShownText.Clean(entry.Player.Country),
                [board.ValueKey] = entry.Value,
                [placeKey] = Text(entry.Place),
                [countKey] = players,
            })]);
        }

        return reply;
    }

    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    private Entry Own(Board board, string userId) => boards.Find(board, userId) ?? Vacant;

    /// <summary>
    /// Gives exactly three entries, the player in the middle, so clients find the player at a fixed
    /// index. An unranked player gets three vacant ones, even with a value on the board.
    /// </summary>
    private Entry[] Around(Board board, string userId)
    {
        var own = Own(board, userId);
        if (own.Place == 0)
            return [Vacant, Vacant, Vacant];

        // At place 1 this asks for places 0 to 2 and gets 1 and 2; at place 500 it gets 499 and
        // 500. The missing neighbour then becomes Vacant.
        var near = boards.Range(board, own.Place - 1, own.Place + 1);
        return [At(own.Place - 1), own, At(own.Place + 1)];

        // Searches by place, not by index, because the list starts at the player's own entry when
        // they lead.
        Entry At(int place) => near.Find(entry => entry.Place == place) ?? Vacant;
    }

    /// <summary>
    /// Entries carry no place, so their order in the array is the ranking. A board with fewer than
    /// 100 entries gives a shorter list, and an empty one an empty array.
    /// </summary>
    private JsonArray Top(Board board) => new([.. boards.Range(board, 1, ListLength).Select(entry => new JsonObject
    {
        ["UserID"] = entry.Player.UserId,
        ["Username"] = ShownText.Clean(entry.Player.Name),
        ["Country"] = ShownText.Clean(entry.Player.Country),
        [board.ValueKey] = entry.Value,
    })]);
}
