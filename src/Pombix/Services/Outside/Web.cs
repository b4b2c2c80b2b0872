using System.Runtime.ExceptionServices;
using System.Threading.Tasks.Sources;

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

    // Exchanges that have been taken up, for the next requests: a request makes no task of its own on this thread.
    private static readonly Stack<Exchange> Idle = [];

    /// <summary>Runs the exchange on the thread pool and resumes its caller on this thread's loop.</summary>
    /// <remarks>Await it once, at once; an answer from outside is due until then (see Runtime.IsReplyDue).</remarks>
    public static ValueTask<WebReply> PostJsonAsync(string url, byte[] json)
    {
        var exchange = Idle.TryPop(out var idle) ? idle : new Exchange();
        return exchange.Start(url, json);
    }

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

    /// <summary>
    /// One exchange at a time: started on this thread, run on the pool, and handed back through the loop's context,
    /// where its caller resumes at once, in the frame that the reply's post reaches.
    /// </summary>
    private sealed class Exchange : IThreadPoolWorkItem, IValueTaskSource<WebReply>
    {
        private static readonly SendOrPostCallback TakeUpPosted = static state => ((Exchange)state!).TakeUp();

        // Stands for the continuation once the reply has been taken up, for a caller that awaits only then.
        private static readonly Action<object?> TakenUp = static _ => { };

        private readonly Func<bool> _isDue;
        private Runtime? _watchedBy;
        private bool _isDueNow;

        private string _url = "";
        private byte[] _json = [];
        private SynchronizationContext? _context;
        private WebReply? _reply;
        private ExceptionDispatchInfo? _failure;
        private Action<object?>? _continuation;
        private object? _continuationState;
        private short _version;

        public Exchange() => _isDue = () => _isDueNow;

        public ValueTask<WebReply> Start(string url, byte[] json)
        {
            // Each runtime lists the probe once; it answers for whichever request this exchange carries.
            var runtime = Runtime.Current;
            if (_watchedBy != runtime)
            {
                Application.WatchReplies(_isDue);
                _watchedBy = runtime;
            }

            (_url, _json, _context, _isDueNow) = (url, json, SynchronizationContext.Current, true);
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            return new ValueTask<WebReply>(this, _version);
        }

        // It catches everything, so its task is never awaited.
        void IThreadPoolWorkItem.Execute() => _ = RunAsync();

        public ValueTaskSourceStatus GetStatus(short token)
        {
            // Taken up only once the continuation's slot says so: a caller that saw it sooner could take the reply, and
            // the exchange, while the pool thread still hands it over.
            Check(token);
            return Volatile.Read(ref _continuation) != TakenUp ? ValueTaskSourceStatus.Pending
                : _failure is null ? ValueTaskSourceStatus.Succeeded : ValueTaskSourceStatus.Faulted;
        }

        public void OnCompleted(
            Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags)
        {
            Check(token);
            _continuationState = state;
            if (Interlocked.CompareExchange(ref _continuation, continuation, null) == TakenUp)
                continuation(state);
        }

        public WebReply GetResult(short token)
        {
            Check(token);
            var (reply, failure, context) = (_reply, _failure, _context);
            (_url, _json, _context, _reply, _failure, _continuation, _continuationState) =
                ("", [], null, null, null, null, null);
            _version++;

            // One taken up off the loop is not kept: the idle ones belong to the loop's thread.
            if (context is not null)
                Idle.Push(this);
            failure?.Throw();
            return reply!;
        }

        private async Task RunAsync()
        {
            try
            {
                _reply = await ExchangeAsync(_url, _json);
            }
            catch (Exception error)
            {
                _failure = ExceptionDispatchInfo.Capture(error);
            }

            if (_context is { } context)
                context.Post(TakeUpPosted, this);
            else
                TakeUp();
        }

        // Due until taken up here, as a reply counts as come only once its caller has it.
        private void TakeUp()
        {
            _isDueNow = false;
            if (Interlocked.Exchange(ref _continuation, TakenUp) is { } continuation)
                continuation(_continuationState);
        }

        private void Check(short token)
        {
            if (token != _version)
                throw new InvalidOperationException("An exchange's reply is taken once.");
        }
    }
}
