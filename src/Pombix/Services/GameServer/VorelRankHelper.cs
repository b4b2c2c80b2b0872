using System.Globalization;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using static System.FormattableString;

namespace Game;

/// <summary>The client of the game server. Every failure is logged and gives null or false; none is retried.</summary>
/// <remarks>
/// The steps of a request keep the states of their awaits in pools, and are awaited without going back through the
/// main thread's queue: each resumes on the main thread anyway, from the reply that it waits for, which the main
/// thread takes up. Going through the queue again would put each step a frame later.
/// </remarks>
public static partial class VorelRankHelper
{
    public const string rankUrl = "/qv-pombx2-user";
    public const string vorelRoomURL = "/qv-pombx2-pvp";

    private const string ProtocolVersion = "1.0.0";
    private const string AddressLog = "当前请求地址";

    private static int requestCount;
    private static string deviceUniqueIdentifier = "";
    private static ServerAddress _server = ServerAddress.None;

    /// <summary>The pass phrase agreed with the server.</summary>
    private static string KyxUZIezpbksb => _server.PassPhrase;

    /// <summary>Posts a JSON body. A failed exchange is logged and returned like any other.</summary>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    public static async ValueTask<WebReply> HttpPost(string url, byte[] putData)
    {
        var reply = await Web.PostJsonAsync(url, putData);
        if (!reply.IsSuccess)
            VorelDebug.LogError(reply.Error);
        return reply;
    }

    /// <summary>The real time, whatever the game's calendar says: the server holds it against its own.</summary>
    public static long GetCurrentTimestamp() => GetTimestampFromDateTime(DateTime.UtcNow);

    public static long GetTimestampFromDateTime(DateTime dateTime) =>
        (long)(dateTime.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>A key that the server accepts once, and only from the player whose id it carries.</summary>
    public static string GetUniquedRequestId(string prestr)
    {
        // A desktop reports no device identifier, so a fresh one stands in.
        var identity = GlobalDataManager.InstanceNotAutoCreate?.UserID
            ?? (deviceUniqueIdentifier = Guid.NewGuid().ToString());
        var key = string.Create(
            CultureInfo.InvariantCulture, $"{identity}_{GetCurrentTimestamp()}_{Guid.NewGuid()}_{++requestCount}");
        return string.IsNullOrEmpty(prestr) ? key : $"{prestr}_{key}";
    }

    /// <summary>Sends one request and gives the reply's text, or null.</summary>
    /// <param name="seal">The end of the envelope's plaintext; null for a read, which carries no envelope.</param>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    private static async ValueTask<string?> SendAsync(
        string endpoint, RequestJson body, string? seal, string errorLog, string startLog = AddressLog)
    {
        _server = await Outside.Current.GetServerAsync();
        var url = _server.Url + endpoint;
        VorelDebug.LogJoined(startLog, url);
        if (seal is not null && !TrySeal(body, seal))
            return null;

        var json = body.ToString();
        VorelDebug.LogJoined("查看spellJson:", json);
        var reply = await HttpPost(url, Encoding.UTF8.GetBytes(json)).ConfigureAwait(false);
        if (reply.IsSuccess)
            return reply.Text;

        VorelDebug.LogError(Invariant($"{errorLog}返回了错误码:{reply.StatusCode}"));
        return null;
    }

    private static bool TrySeal(RequestJson body, string suffix)
    {
        var keys = VorelRSAHelper.Instance;
        if (_server.PublicKey != "")
            keys.publickey_str_2_requestai = _server.PublicKey;

        var time = GetCurrentTimestamp();
        var plaintext = string.Create(CultureInfo.InvariantCulture,
            $"key={KyxUZIezpbksb},time={time},requestkey={GetUniquedRequestId("")},vv={ProtocolVersion}{suffix}");
        try
        {
            var envelope = VorelRSAHelper.EncryptString(plaintext, keys.publickey_str_2_requestai);
            body.Add("inputs", "image2", envelope);
            return true;
        }
        catch (CryptographicException error)
        {
            VorelDebug.LogError($"The request cannot be sealed with the server's key: {error.Message}");
            return false;
        }
    }

    /// <summary>Reads a reply and picks from it what the caller is after, which must be there.</summary>
    private static TResult? Read<TReply, TResult>(string? text, Func<TReply, TResult?> pick, string? successLog = null)
        where TResult : class
    {
        if (text is null)
            return null;

        if (successLog is not null)
            VorelDebug.LogJoined(successLog, text);
        try
        {
            return (JsonHelper.ToObject<TReply>(text) is { } reply ? pick(reply) : null)
                ?? throw new JsonException("The reply is empty.");
        }
        catch (JsonException error)
        {
            VorelDebug.LogError(error);
            return null;
        }
    }

    private static RequestJson From(string userid, string? username) =>
        new RequestJson().Add("UserID", userid).Add("Username", username);
}
