/*
 * Answers one leaderboard request: which of RankID, PostID and Score the body holds decides
 * between a read and one of three posts. Each post builds the player from the body, has the gate
 * open the sealed envelope, checks the sealed value and only then writes through PostAsync. Reads
 * and the reply to a score go through Reply, which builds the JSON inside a database read for a
 * given moment. Bad input ends in a RefusalException rather than a return value.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Pombix.Server;

/// <summary>Takes scores, battle results and title-piece times, and answers the leaderboard reads.</summary>
internal sealed class UserEndpoint(Database database, WriteGate gate, TimeProvider clock, RankedCutoffs cutoffs)
{
    public const string Path = "/qv-pombx2-user";

    private const int BattleResultPost = 2;
    private const int SpeedPost = 3;
    // The game posts no title piece made sooner than this, which honest play cannot reach.
    private const decimal MinSpeedSeconds = 55;
    private const decimal MaxSpeedSeconds = 24 * 60 * 60;

    private enum RankId
    {
        Personal = 0,
        Day = 3,
        Month = 4,
        AllTime = 5,
        Neighbours = 7,
        VictoryPoints = 8,
    }

    /// <summary>
    /// Exactly one of the three keys may be present. A Score of 0 is accepted, while -1, an unknown
    /// PostID or a RankID sent along with a Score falls to the last arm and gives a 400.
    /// </summary>
    public async Task<JsonNode> AnswerAsync(RequestBody body) =>
        (body.Number("RankID"), body.Number("PostID"), body.Number("Score")) switch
        {
            ({ } rankId, null, null) => Read((RankId)rankId, body.Text("UserID") ?? ""),
            (null, null, >= 0 and { } score) => await PostScoreAsync(body, score),
            (null, BattleResultPost, null) => await PostBattleAsync(body),
            (null, SpeedPost, null) => await PostSpeedAsync(body),
            _ => throw RefusalException.Malformed("Expected one valid RankID, PostID or Score."),
        };

    private static Player Sender(RequestBody body) =>
        new(body.Identifier("UserID"), body.Label("Username"), body.Label("Country"));

    private JsonObject Read(RankId rankId, string userId) => Reply(clock.GetUtcNow(), replies => rankId switch
    {
        RankId.Personal => replies.Personal(userId),
        RankId.Day => replies.Lists(Board.DayScore, Board.DaySpeed),
        RankId.Month => replies.Lists(Board.MonthScore, Board.MonthSpeed),
        RankId.AllTime => replies.Lists(Board.AllTimeScore, Board.AllTimeSpeed),
        RankId.Neighbours => replies.Neighbours(userId),
        RankId.VictoryPoints => replies.VictoryPoints(),
        _ => throw RefusalException.Malformed("Unknown RankID."),
    });

    private async Task<JsonObject> PostScoreAsync(RequestBody body, int score)
    {
        var player = Sender(body);
        var envelope = gate.Open(body, "s");
        // Compared as text, so the sealed value must be the plain digits: for a score of 120,
        // "0120" is refused.
        if (envelope.Value != score.ToString(CultureInfo.InvariantCulture))
            throw RefusalException.Forbidden("The score differs from the sealed one.");

        var postedAt = await PostAsync(envelope, boards => boards.PostScore(player, score));
        // Reading at the moment of the write keeps the reply in the period the score was posted
        // to, even if that period ends in between.
        return Reply(postedAt, replies => replies.AfterScore(player, score));
    }

    private async Task<JsonObject> PostBattleAsync(RequestBody body)
    {
        var player = Sender(body);
        var envelope = gate.Open(body, "i");
        if (envelope.Value is not ("0" or "1"))
            throw RefusalException.Forbidden("The sealed result is neither a win nor a loss.");

        await PostAsync(envelope, boards => boards.PostBattle(player, won: envelope.Value == "1"));
        return [];
    }

    private async Task<JsonObject> PostSpeedAsync(RequestBody body)
    {
        var player = Sender(body);
        var envelope = gate.Open(body, "t");
        // A decimal comma is accepted, so "61,5" reads as 61.5. Signs, spaces and exponents fail
        // the parse, and so does "1,234.5", which turns into "1.234.5".
        var text = envelope.Value.Replace(',', '.');
        if (!decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
            || seconds is < MinSpeedSeconds or > MaxSpeedSeconds)
            throw RefusalException.Forbidden("The sealed time is not a possible number of seconds.");

        // Whole milliseconds, with the rest cut off: 61.2345 seconds become 61234. The range check
        // above keeps the product within 86,400,000.
        await PostAsync(envelope, boards => boards.PostSpeed(player, (long)(seconds * 1000)));
        return [];
    }

    // The clock is read in write order, so a post that waited cannot take an entry back into the previous period.
    private Task<DateTimeOffset> PostAsync(Envelope envelope, Action<Leaderboards> post) =>
        gate.WriteAsync(envelope, sql =>
        {
            var now = clock.GetUtcNow();
            post(new Leaderboards(sql, now, cutoffs));
            return now;
        });

    private JsonObject Reply(DateTimeOffset moment, Func<RankReplies, JsonObject> build) =>
        database.Read(sql => build(new RankReplies(new Leaderboards(sql, moment, cutoffs))));
}
