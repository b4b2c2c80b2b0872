namespace Game;

/// <summary>The game's HTTP exchanges. They are bounded in time and size, and never throw. Main thread only.</summary>
public static class Web
{
    private const int MaxReplyBytes = 1 << 20;

    /// <summary>Short, since the player may be waiting under an overlay.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    // A proxy named in the environment could not reach a server on this machine.
    private static readonly HttpClient Local = NewClient(useProxy: false);
    private static readonly HttpClient Remote = NewClient(useProxy: true);

    public static Task<WebReply> PostJsonAsync(string url, byte[] json) =>
        Application.AwaitReply(Task.Run(() => ExchangeAsync(url, json)));

    private static async Task<WebReply> ExchangeAsync(string url, byte[] json)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return new WebReply(0, "", $"\"{url}\" is not a web address.");

        try
        {
            using var content = new ByteArrayContent(json);
            content.Headers.TryAddWithoutValidation("Content-Type", "application/json;charset=utf-8");
            using var response = await (address.IsLoopback ? Local : Remote).PostAsync(address, content);
            var status = (int)response.StatusCode;
            var text = await response.Content.ReadAsStringAsync();
            return new WebReply(status, text, response.IsSuccessStatusCode ? null : $"HTTP {status} {text}");
        }
        catch (Exception error)
            when (error is HttpRequestException or OperationCanceledException or InvalidOperationException)
        {
            return new WebReply(0, "", error.Message);
        }
    }

    // The server never redirects a post, so a redirect is a failure; following it could lead anywhere.
    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, AllowAutoRedirect = false })
        {
            Timeout = Patience,
            MaxResponseContentBufferSize = MaxReplyBytes,
        };
}
