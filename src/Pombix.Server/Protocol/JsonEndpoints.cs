using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Pombix.Server;

/// <summary>What the HTTP endpoints share: a bounded JSON body in, JSON out, and a status for each failure.</summary>
internal static class JsonEndpoints
{
    private const int MaxBodyBytes = 8 * 1024;

    public static void MapJsonPost(
        this IEndpointRouteBuilder routes, string path, Func<RequestBody, Task<JsonNode>> answer) =>
        routes.MapPost(path, Guarded(async context =>
            await context.Response.WriteJsonAsync(await answer(await ReadBodyAsync(context.Request)))));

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
            Log(context).LogInformation("Refused with {Status}: {Reason}", refusal.Status, refusal.Message);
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
    };

    private static async Task<RequestBody> ReadBodyAsync(HttpRequest request)
    {
        // Kestrel's own limit would drop the connection while the client still sends, before it can read the 413.
        var body = (await request.BodyReader.ReadAtLeastAsync(MaxBodyBytes + 1)).Buffer;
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

    private static ILogger Log(HttpContext context) =>
        context.RequestServices.GetRequiredService<ILogger<GameServer>>();
}
