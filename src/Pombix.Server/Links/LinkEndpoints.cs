using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Pombix.Server;

/// <summary>Opens shared links in the game, and makes short ones with an unguessable path.</summary>
internal sealed class LinkEndpoints(Database database, PublicAddress address)
{
    private const string CodeAlphabet = "abcdefghijkmnpqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const int CodeLength = 16;

    /// <summary>Anyone may ask for a short link, so the oldest make room for the newest.</summary>
    private const int MaxShortLinks = 100_000;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/link", JsonEndpoints.Guarded(OpenLongAsync));
        routes.MapGet("/s/{code}", JsonEndpoints.Guarded(OpenShortAsync));
        routes.MapJsonPost("/links", ShortenAsync);
    }

    private static Task OpenLongAsync(HttpContext context) =>
        Results.Redirect(GameLink.From(context.Request.QueryString.Value ?? "")).ExecuteAsync(context);

    private Task OpenShortAsync(HttpContext context)
    {
        var code = context.GetRouteValue("code");
        var target = database.Read(sql => sql.Text($"SELECT target FROM short_links WHERE code = {code}"))
            ?? throw new RefusalException(StatusCodes.Status404NotFound, "There is no such link.");
        return Results.Redirect(target).ExecuteAsync(context);
    }

    private async Task<JsonNode> ShortenAsync(RequestBody body)
    {
        var target = GameLink.From(body.Text("longLink") ?? "");
        var code = RandomNumberGenerator.GetString(CodeAlphabet, CodeLength);
        await database.WriteAsync(sql =>
        {
            var id = sql.Number($"INSERT INTO short_links (code, target) VALUES ({code}, {target}) RETURNING id");
            return sql.Execute($"DELETE FROM short_links WHERE id <= {id - MaxShortLinks}");
        });
        return new JsonObject { ["shortLink"] = $"{address.Url}/s/{code}" };
    }
}
