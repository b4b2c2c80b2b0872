using Microsoft.AspNetCore.WebUtilities;

namespace Pombix.Server;

/// <summary>Works out the address in the game's own scheme that a long link stands for.</summary>
internal static class GameLink
{
    private const string Address = "pombix://open";
    private const int MaxLength = 1024;

    /// <summary>Takes nothing but the query of the nested link, encoded afresh, so no link leads to a site.</summary>
    public static string From(string longLink)
    {
        if (QueryHelpers.ParseQuery(QueryOf(longLink)).GetValueOrDefault("link") is not [{ } nested])
            throw RefusalException.Malformed("A long link has one \"link\" value.");

        var target = Address + QueryString.Create(QueryHelpers.ParseQuery(QueryOf(nested)));
        return target.Length <= MaxLength ? target : throw RefusalException.Malformed("The link is too long.");
    }

    private static string QueryOf(string url) => url.Split('#')[0].Split('?', 2) is [_, var query] ? query : "";
}
