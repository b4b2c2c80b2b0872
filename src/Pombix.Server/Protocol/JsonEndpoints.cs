using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Pombix.Server;

/// <summary>What the HTTP endpoints share: a bounded JSON body in, JSON out, and a status for each failure.</summary>
internal static class JsonEndpoints
{
    private const int MaxBodyBytes = 8 * 1024;

    private const int MaxLoggedLength = 200;

    public static void MapJsonPost(
        this IEndpointRouteBuilder routes, string path, Func<RequestBody, Task<JsonNode>> answer) =>
        routes.MapJsonPost(path, (body, _) => answer(body));

    /// <param name="answer">Takes the body and the address whose share the request counts in.</param>
    public static void MapJsonPost(
        this IEndpointRouteBuilder routes, string path, Func<RequestBody, string, Task<JsonNode>> answer) =>
        routes.MapPost(path, Guarded(async context =>
        {
            var body = await ReadBodyAsync(context.Request);
            await context.Response.WriteJsonAsync(await answer(body, ClientAddress.Of(context)));
        }));

    public static Task WriteJsonAsync(this HttpResponse response, JsonNode reply)
    {
        response.ContentType = "application/json; charset=utf-8";
        using (var writer = new Utf8JsonWriter(response.BodyWriter))
            reply.WriteTo(writer);
        return response.CompleteAsync();
    }

    /// <summary>Turns refusals and storage failures into plain answers.</summary>
    public static RequestDelegate Guarded(RequestDelegate handle) => async context =>
    {
        try
        {
            await handle(context);
        }
        catch (RefusalException refusal)
        {
            // A flood of these says nothing new line by line.
            var level = refusal.Status == StatusCodes.Status429TooManyRequests ? LogLevel.Debug : LogLevel.Information;
            Log(context).Log(level, "Refused with {Status}: {Reason}", refusal.Status, refusal.Message);
            await FailAsync(context.Response, refusal.Status, refusal.Message);
        }
        catch (BadHttpRequestException error)
        {
            await FailAsync(context.Response, error.StatusCode, "The body could not be read.");
        }
        catch (SqliteException error)
        {
            Log(context).LogError(error, "The database failed");
            await FailAsync(context.Response, StatusCodes.Status503ServiceUnavailable, "The database is unavailable.");
        }
        catch (Exception error) when (!context.RequestAborted.IsCancellationRequested)
        {
            // One bounded line, without the trace, however often a client finds its way here.
            Log(context).LogError("A request failed: {Error}", Cut($"{error.GetType().Name}: {error.Message}"));
            if (!context.Response.HasStarted)
                await FailAsync(context.Response, StatusCodes.Status500InternalServerError, "The request failed.");
        }
    };

    private static async Task<RequestBody> ReadBodyAsync(HttpRequest request)
    {
        // Kestrel's own limit would drop the connection while the client still sends, before it can read the 413.
        ReadOnlySequence<byte> body;
        try
        {
            body = (await request.BodyReader.ReadAtLeastAsync(MaxBodyBytes + 1)).Buffer;
        }
        catch (IOException)
        {
            // A framing that Kestrel cannot follow, such as a chunk size beyond any number.
            throw RefusalException.Malformed("The body could not be read.");
        }

        try
        {
            return body.Length <= MaxBodyBytes
                ? RequestBody.Parse(body.ToArray())
                : throw new RefusalException(StatusCodes.Status413PayloadTooLarge, "The body is too large.");
        }
        finally
        {
            request.BodyReader.AdvanceTo(body.End);
        }
    }

    private static Task FailAsync(HttpResponse response, int status, string reason)
    {
        response.StatusCode = status;
        response.ContentType = "text/plain";
        return response.WriteAsync(reason);
    }

    private static string Cut(string text) => text.Length <= MaxLoggedLength ? text : text[..MaxLoggedLength] + "…";

    private static ILogger Log(HttpContext context) =>
        context.RequestServices.GetRequiredService<ILogger<GameServer>>();
}
