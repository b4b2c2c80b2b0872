/*
 * Maps three routes: two redirect into the game, from a long link's own query or from a stored
 * short code, and one stores a new short link. GameLink.From builds the target either way; for a
 * short link that happens before it is stored, so opening one only looks the row up. Each insert
 * is followed by pruning in the same write callback, first for the address and then for the whole
 * table.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Pombix.Server;

/// <summary>Opens shared links in the game, and makes short ones with an unguessable path.</summary>
internal sealed class LinkEndpoints(
    Database database, PublicAddress publicAddress, RequestLimits limits, TimeProvider clock)
{
    /// <summary>
    /// Leaves out l, o, I, O, 0 and 1, which are easily mistaken for one another.
    /// </summary>
    private const string CodeAlphabet = "abcdefghijkmnpqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const int CodeLength = 16;

    /// <summary>Anyone may ask for a short link, so the oldest make room for the newest.</summary>
    private const int MaxShortLinks = 100_000;

    private readonly Allowance _making = new(
        limits.LinksAtOnce, limits.LinksPerHour, limits.AddressesRemembered, clock);

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/link", JsonEndpoints.Guarded(OpenLongAsync));
        routes.MapGet("/s/{code}", JsonEndpoints.Guarded(OpenShortAsync));
        routes.MapJsonPost("/links", ShortenAsync);
    }

    /// <summary>
    /// The query string keeps its leading "?", which GameLink.From needs to find the query.
    /// </summary>
    private static Task OpenLongAsync(HttpContext context) =>
        Results.Redirect(GameLink.From(context.Request.QueryString.Value ?? "")).ExecuteAsync(context);

    private Task OpenShortAsync(HttpContext context)
    {
        var code = context.GetRouteValue("code");
        var target = database.Read(sql => sql.Text($"SELECT target FROM short_links WHERE code = {code}"))
            ?? throw new RefusalException(StatusCodes.Status404NotFound, "There is no such link.");
        return Results.Redirect(target).ExecuteAsync(context);
    }

    private async Task<JsonNode> ShortenAsync(RequestBody body, string address)
    {
        var target = GameLink.From(body.Text("longLink") ?? "");
        // Taken after the link is checked, so a malformed one costs nothing of the allowance.
        _making.Take(address, "short links");
        var code = RandomNumberGenerator.GetString(CodeAlphabet, CodeLength);
        await database.WriteAsync(sql =>
        {
            var id = sql.Number($"""
                INSERT INTO short_links (code, target, address) VALUES ({code}, {target}, {address}) RETURNING id
                """);

            // One address's links give way to its own newer ones, so that it cannot push out anybody else's.
            var oldestKept = sql.Number($"""
                SELECT id FROM short_links WHERE address = {address} ORDER BY id DESC
                LIMIT 1 OFFSET {limits.LinksPerAddress - 1}
                """);
            // With LinksPerAddress at 1,000 the offset is 999, so the thousandth newest is the
            // oldest kept.
            sql.Execute($"DELETE FROM short_links WHERE address = {address} AND id < {oldestKept}");
            // For a new id of 100,005, ids up to 5 go, which leaves at most 100,000 rows.
            return sql.Execute($"DELETE FROM short_links WHERE id <= {id - MaxShortLinks}");
        });
        return new JsonObject { ["shortLink"] = $"{publicAddress.Url}/s/{code}" };
    }
}
