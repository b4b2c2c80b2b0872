/*
 * Checks that the server limits what one address may use up without harming others, and that it
 * handles broken bodies and odd names. The tests talk to a running server through protocol
 * clients, with Neighbour standing for a second address, and move Now forward instead of waiting
 * for allowances to return. Small helpers build the sealed messages and read back links and stored
 * names. LogLines is registered as a logger before the server runs, so a test can check what was
 * logged.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using static Pombix.Server.Tests.ProtocolClient;

namespace Pombix.Server.Tests;

public sealed class AddressBoundsTests : ServerTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this exists even if Configure is
    /// called from there.
    /// </summary>
    private readonly LogLines _log = new();

    [Fact]
    public async Task OneAddressMayLookUpAndHoldOnlySoManyRoomNumbers()
    {
        var numbers = new List<string>();
        for (var i = 0; i < 10; i++)
            numbers.Add(Values((await Client.PostAsync(BattlePath, Assign(Client, $"user{i}")))[0], "RoomID"));
        // Ten numbers are held by now, so the eleventh is refused, although each request names a
        // different user: the address is what counts.
        Assert.Equal(HttpStatusCode.TooManyRequests, await Client.StatusOfAsync(BattlePath, Assign(Client, "more")));

        // A sweep runs dry within the minute's allowance, and so does one more.
        var found = 0;
        // Looks up each of the ten numbers three times. A reply with a GUID is a hit, so thirty
        // hits mean that none of these was refused; the next look-up is.
        for (var i = 0; i < 30; i++)
            found += (await Client.PostAsync(BattlePath, Find(Client, numbers[i % 10])))[0]!["GUID"] is null ? 0 : 1;
        Assert.Equal(30, found);
        Assert.Equal(HttpStatusCode.TooManyRequests, await Client.StatusOfAsync(BattlePath, Find(Client, numbers[0])));

        // Another address is untouched, a freed number frees its place, and a minute brings the look-ups back.
        using var neighbour = Neighbour();
        Assert.Equal(HttpStatusCode.OK, await neighbour.StatusOfAsync(BattlePath, Find(neighbour, numbers[0])));
        Assert.Equal(HttpStatusCode.OK, await neighbour.StatusOfAsync(BattlePath, Assign(neighbour, "friend")));
        var free = Client.Sealed(new() { ["UserID"] = "user0", ["RoomID"] = numbers[0] });
        Assert.Equal(HttpStatusCode.OK, await Client.StatusOfAsync(BattlePath, free));
        // Ten numbers are held again only because user0's was freed; otherwise this would be the
        // eleventh.
        Assert.Equal(HttpStatusCode.OK, await Client.StatusOfAsync(BattlePath, Assign(Client, "again")));
        Now += TimeSpan.FromMinutes(1);
        // The first number was freed, so a different one is looked up.
        Assert.Equal(HttpStatusCode.OK, await Client.StatusOfAsync(BattlePath, Find(Client, numbers[1])));
    }

    [Fact]
    public async Task OneAddressMakesOnlySoManyLinksAndPushesOutOnlyItsOwn()
    {
        using var friend = Neighbour();
        // Made before the flood, so it is the oldest link and would be the first to go if all
        // addresses shared one store.
        var invitation = await ShortenAsync(friend, "joinroom=123456");
        var made = new List<string>();
        for (var i = 0; i < 20; i++)
            made.Add(await ShortenAsync(Client, $"joinroom={i}"));
        // Twenty links use up the allowance, so the next is refused until time passes.
        Assert.Equal(HttpStatusCode.TooManyRequests, await Client.StatusOfAsync("/links", Shorten("joinroom=x")));

        // Over the day the flood goes on at the hour's pace, within a share of its own.
        for (var spell = 0; spell < 60; spell++)
        {
            // Each 20 minutes bring back room for 20 links. Sixty rounds take 20 hours, so age
            // alone does not remove links within the day.
            Now += TimeSpan.FromMinutes(20);
            for (var i = 0; i < 20; i++)
                made.Add(await ShortenAsync(Client, $"joinroom={spell}-{i}"));
        }

        Assert.Equal(HttpStatusCode.Redirect, await StatusOfLinkAsync(invitation));
        // 1,220 links were made, and an address keeps its latest 1,000. The one just before them
        // is gone, the oldest of them still works, and the friend's older invitation is untouched.
        Assert.Equal(HttpStatusCode.NotFound, await StatusOfLinkAsync(made[^1_001]));
        Assert.Equal(HttpStatusCode.Redirect, await StatusOfLinkAsync(made[^1_000]));
    }

    [Fact]
    public async Task AnUnreadableBodyIsABadRequestWithOneShortLogLine()
    {
        var server = new Uri(Server.Url);
        // A raw socket is used because an HTTP client would not send a chunk size like this one:
        // sixteen hex digits f, far more than the body holds and too large for a signed 64-bit
        // number.
        using var socket = new TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, server.Port);
        var stream = socket.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"POST {UserPath} HTTP/1.1\r\nHost: pombix\r\nTransfer-Encoding: chunked\r\n" +
            "Content-Type: application/json\r\n\r\nffffffffffffffff\r\n{}\r\n"));

        var reply = new byte[4096];
        var text = Encoding.ASCII.GetString(reply, 0, await stream.ReadAsync(reply));
        Assert.StartsWith("HTTP/1.1 400", text, StringComparison.Ordinal);
        // Exceptions are logged with their text, so a stack trace in the log would break this
        // limit.
        Assert.All(_log.Lines, line => Assert.True(line.Length < 300, line));
    }

    [Fact]
    public async Task ListsShowNamesWithoutInvisibleFormattingAndKeepWhatWasSent()
    {
        // Holds a right-to-left override, a zero-width space and an isolate mark, which must go.
        // The family emoji is held together by zero-width joiners, which must stay, so not all
        // invisible characters can be dropped.
        const string sent = "\u202Eevil\u200B\u2066 👨‍👩‍👧";
        var post = Score("ann", int.MaxValue);
        post["Username"] = sent;
        await Client.PostAsync(UserPath, Client.Sealed(post, $",s={int.MaxValue}"));

        var list = (await Client.ReadAsync(5))["Rank"];
        Assert.Equal(["evil 👨‍👩‍👧:2147483647"], Columns(list, "Username", "History_Score"));
        Assert.Equal(["evil 👨‍👩‍👧"], Columns((await Client.ReadAsync(7, "ann"))["RankHis"], "Username")[1..2]);
        // The name is cleaned only for display; the database keeps it as it was sent.
        Assert.Equal(sent, await StoredNameAsync("ann"));
    }

    private protected override void Configure(IServiceCollection services) =>
        services.AddSingleton<ILoggerProvider>(_log);

    private static string Assign(ProtocolClient client, string user) =>
        client.Sealed(new() { ["UserID"] = user, ["PvpState"] = 0, ["GUID"] = $"room of {user}" });

    private static string Find(ProtocolClient client, string number) =>
        client.Sealed(new() { ["UserID"] = "guest", ["PvpState"] = 3, ["RoomID"] = number });

    /// <summary>
    /// The query is escaped to fit inside the link's own parameter: joinroom=5 becomes
    /// %3Fjoinroom%3D5.
    /// </summary>
    private static string Shorten(string query) =>
        new JsonObject { ["longLink"] = $"http://pombix.example/link/?link=%3F{Uri.EscapeDataString(query)}" }
            .ToJsonString();

    private static async Task<string> ShortenAsync(ProtocolClient client, string query) =>
        Values(await client.PostAsync("/links", Shorten(query)), "shortLink");

    /// <summary>
    /// The redirect itself is the sign of a live link, so the client must return it and not follow
    /// it.
    /// </summary>
    private async Task<HttpStatusCode> StatusOfLinkAsync(string link)
    {
        using var response = await Client.Http.GetAsync(link);
        return response.StatusCode;
    }

    /// <summary>
    /// Reads the database file directly, since the server's replies show only the cleaned name.
    /// Gives null when the player has no row.
    /// </summary>
    private async Task<string?> StoredNameAsync(string user)
    {
        await using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DataFile("server.db")}");
        await database.OpenAsync();
        await using var query = database.CreateCommand();
        query.CommandText = "SELECT name FROM players WHERE user_id = $user";
        query.Parameters.AddWithValue("$user", user);
        return (string?)await query.ExecuteScalarAsync();
    }

    /// <summary>Every line that the server logs, at any level.</summary>
    private sealed class LogLines : ILoggerProvider, ILogger
    {
        private readonly List<string> _lines = [];

        public string[] Lines
        {
            get
            {
                // The server may log from its own threads while a test reads, so both sides lock,
                // and the reader gets a copy that it can walk without the lock.
                lock (_lines)
                    return [.. _lines];
            }
        }

        /// <summary>
        /// One object serves all categories, so their lines land in a single list.
        /// </summary>
        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            lock (_lines)
                _lines.Add(formatter(state, exception) + exception);
        }

        public void Dispose()
        {
        }
    }
}
