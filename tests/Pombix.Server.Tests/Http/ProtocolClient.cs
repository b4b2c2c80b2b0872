/*
 * Builds the JSON requests that the tests send, and reads the replies. For a write, Plaintext
 * makes the text to encrypt, Seal puts it into the body, and PostAsync or StatusOfAsync sends the
 * result; Sealed joins the first two steps. A test that calls them apart can alter the text in
 * between. Ranking reads go out unsealed.
 */
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Pombix.Server.Tests;

/// <summary>Speaks the wire protocol with none of the server's or the game's code, and can get it wrong.</summary>
/// <param name="from">The local address to connect from, such as another one of the loopback network.</param>
internal sealed class ProtocolClient(
    string url, string publicKey, string passPhrase, TimeProvider clock, IPAddress? from = null) : IDisposable
{
    public const string UserPath = "/qv-pombx2-user";
    public const string BattlePath = "/qv-pombx2-pvp";

    /// <summary>
    /// Redirects are handed back rather than followed, so tests can look at them. Without a local
    /// address the handler connects as usual.
    /// </summary>
    public HttpClient Http { get; } = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseProxy = false,
        ConnectCallback = from is null
            ? null
            : (context, cancel) => ConnectFromAsync(from, context.DnsEndPoint, cancel),
    })
    {
        BaseAddress = new Uri(url),
    };

    public static JsonObject Score(string user, int score) =>
        new() { ["UserID"] = user, ["Username"] = $"Name of {user}", ["Score"] = score, ["Country"] = "English" };

    /// <summary>
    /// At Unix time 1894708800, ann with the suffix ",s=7" gets requestkey=ann_1894708800_, a new
    /// GUID, then _1,vv=1.0.0,s=7. The GUID gives each call its own request key. A suffix must
    /// bring its own leading comma.
    /// </summary>
    public string Plaintext(string user, string suffix = "")
    {
        var time = clock.GetUtcNow().ToUnixTimeSeconds();
        return $"key={passPhrase},time={time},requestkey={user}_{time}_{Guid.NewGuid()}_1,vv=1.0.0{suffix}";
    }

    /// <summary>
    /// Changes the given body by setting its inputs. Only the plaintext is encrypted, so the other
    /// fields stay readable and can still be altered.
    /// </summary>
    public string Seal(JsonObject body, string plaintext)
    {
        using var key = RSA.Create();
        key.FromXmlString(publicKey);
        var ciphertext = key.Encrypt(Encoding.UTF8.GetBytes(plaintext), RSAEncryptionPadding.OaepSHA1);
        body["inputs"] = new JsonObject { ["image2"] = Convert.ToBase64String(ciphertext) };
        return body.ToJsonString();
    }

    /// <summary>The text of a correct write request.</summary>
    public string Sealed(JsonObject body, string suffix = "") => Seal(body, Plaintext((string)body["UserID"]!, suffix));

    public async Task<HttpStatusCode> StatusOfAsync(string path, string body)
    {
        using var response = await SendAsync(path, body);
        return response.StatusCode;
    }

    /// <summary>
    /// Throws on an error status, so use StatusOfAsync where a refusal is expected.
    /// </summary>
    public async Task<JsonNode> PostAsync(string path, string body)
    {
        using var response = await SendAsync(path, body);
        return (await response.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<JsonNode>())!;
    }

    /// <summary>
    /// The score goes into both the body and the sealed text, and the two must agree.
    /// </summary>
    public Task<JsonNode> PostScoreAsync(string user, int score) =>
        PostAsync(UserPath, Sealed(Score(user, score), $",s={score}"));

    public Task<JsonNode> PostBattleAsync(string user, bool won) =>
        PostAsync(UserPath, Sealed(new() { ["UserID"] = user, ["PostID"] = 2 }, won ? ",i=1" : ",i=0"));

    public Task<JsonNode> PostSpeedAsync(string user, string seconds) =>
        PostAsync(UserPath, Sealed(new() { ["UserID"] = user, ["PostID"] = 3 }, $",t={seconds}"));

    /// <summary>
    /// The user goes into the JSON as it stands, so it must need no escaping.
    /// </summary>
    public Task<JsonNode> ReadAsync(int rankId, string? user = null) => PostAsync(
        UserPath, user is null ? $$"""{"RankID":{{rankId}}}""" : $$"""{"UserID":"{{user}}","RankID":{{rankId}}}""");

    public void Dispose() => Http.Dispose();

    /// <summary>A connection to a loopback port from the given local address.</summary>
    public static async ValueTask<Stream> ConnectFromAsync(IPAddress from, DnsEndPoint to, CancellationToken cancel)
    {
        var socket = new Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            // Only the port of the requested address is used; the host is replaced by loopback.
            await socket.ConnectAsync(IPAddress.Loopback, to.Port, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            // The stream owns the socket only once it exists, so a failed bind or connect has to
            // release it here.
            socket.Dispose();
            throw;
        }
    }

    private Task<HttpResponseMessage> SendAsync(string path, string body) =>
        Http.PostAsync(path, new StringContent(body, Encoding.UTF8, "application/json"));
}
