/*
 * Serves the battle route by letting two state fields in the body choose the action: draw a room
 * number, find the room behind one, free one, or just log a match event. Each handler reads its
 * own fields before it opens the request's envelope, then goes through the write gate, even for a
 * look-up. The room numbers are reached only inside a gate callback. Requests share the look-up
 * allowance, since GameServer registers a single endpoint.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Pombix.Server;

/// <summary>Assigns, looks up and frees room numbers, and logs the matching records.</summary>
internal sealed class BattleEndpoint(
    WriteGate gate, TimeProvider clock, RequestLimits limits, ILogger<BattleEndpoint> log)
{
    public const string Path = "/qv-pombx2-pvp";

    private const int AssignNumber = 0;
    private const int FindRoom = 3;

    /// <summary>
    /// Clients send these as numbers, so their order is part of the protocol: EndMatching is 2 and
    /// EndRoom is 5. Counting from 1 leaves 0 undefined, and RecordAsync refuses it.
    /// </summary>
    private enum RoomState
    {
        Matching = 1,
        EndMatching,
        CreateRoom,
        JoinRoom,
        EndRoom,
    }

    private enum MatchType
    {
        None,
        Rand,
        Create,
        Join,
    }

    // Without a bound, whoever holds the players' settings could try every number in minutes.
    private readonly Allowance _lookUps = new(
        limits.LookUpsPerMinute, 60.0 * limits.LookUpsPerMinute, limits.AddressesRemembered, clock);

    /// <summary>
    /// A pair that no arm takes is refused, such as PvpState 1, or PvpState 0 together with a
    /// RoomState.
    /// </summary>
    public Task<JsonNode> AnswerAsync(RequestBody body, string address) =>
        (body.Number("PvpState"), body.Number("RoomState")) switch
        {
            (AssignNumber, null) => AssignAsync(body, address),
            (FindRoom, null) => FindAsync(body, address),
            (null, null) => FreeAsync(body),
            (null, { } state) => RecordAsync(body, (RoomState)state),
            _ => throw RefusalException.Malformed("Expected one valid PvpState or RoomState."),
        };

    /// <summary>The game sends a number as it was typed, with any blanks and sign. Other text names no room.</summary>
    private static int? TypedNumber(RequestBody body)
    {
        var text = body.Text("RoomID") ?? throw RefusalException.Malformed("RoomID is missing.");
        // " +123456 " gives 123456, while "12a" or a number too large for an int gives null rather
        // than a refusal.
        return int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    /// <summary>
    /// A null value gives [{}], so a room or number that could not be had is an ordinary reply, not
    /// an error.
    /// </summary>
    private static JsonArray Reply(string key, string? value) =>
        new(value is null ? new JsonObject() : new JsonObject { [key] = value });

    private async Task<JsonNode> AssignAsync(RequestBody body, string address)
    {
        var room = body.Identifier("GUID");
        var envelope = gate.Open(body);
        var number = await gate.WriteAsync(envelope, sql =>
        {
            var numbers = Numbers(sql);
            // Expired numbers do not count. With a limit of 3, the third number is granted and the
            // fourth refused.
            if (numbers.HeldBy(address) >= limits.NumbersPerAddress)
                throw new RefusalException(StatusCodes.Status429TooManyRequests, "One address holds enough numbers.");
            return numbers.Assign(room, envelope.Sender, address);
        });
        return Reply("RoomID", number?.ToString(CultureInfo.InvariantCulture));
    }

    private async Task<JsonNode> FindAsync(RequestBody body, string address)
    {
        // Parsed before the allowance is charged, so a body without RoomID costs no look-up, while
        // text that is no number does.
        var number = TypedNumber(body);
        _lookUps.Take(address, "room-number look-ups");
        return Reply("GUID", await gate.WriteAsync(gate.Open(body), sql => Numbers(sql).RoomOf(number)));
    }

    private async Task<JsonNode> FreeAsync(RequestBody body)
    {
        var number = TypedNumber(body);
        var envelope = gate.Open(body);
        await gate.WriteAsync(envelope, sql =>
        {
            // Free deletes only the sender's own row, then checks whether a live one remains, so
            // freeing an expired number succeeds too.
            if (!Numbers(sql).Free(number, envelope.Sender))
                throw RefusalException.Forbidden("Only its owner can free a room number.");
        });
        return new JsonObject();
    }

    private async Task<JsonNode> RecordAsync(RequestBody body, RoomState state)
    {
        var matchType = (MatchType)(body.Number("MatchType") ?? 0);
        // The casts accept any number, so undefined values are caught here. A missing MatchType
        // has already become None.
        if (!Enum.IsDefined(state) || !Enum.IsDefined(matchType))
            throw RefusalException.Malformed("Unknown RoomState or MatchType.");

        var room = body.Label("GUID", RequestBody.MaxIdentifierLength);
        var envelope = gate.Open(body);
        await gate.WriteAsync(envelope);
        log.LogInformation(
            "{State}: user {UserId}, match type {MatchType}, room {Room}", state, envelope.Sender, matchType, room);
        return new JsonObject();
    }

    private RoomNumbers Numbers(Sql sql) => new(sql, clock.GetUtcNow());
}
