/*
 * Checks that long links, and short ones made by posting to /links, redirect into the game and
 * carry over nothing but the query of the nested address. The client does not follow redirects, so
 * the Location header itself can be compared. Unknown, incomplete or overlong links must give an
 * error status.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Pombix.Server.Tests;

public sealed class LinkTests : ServerTest
{
    [Fact]
    public async Task LongAndShortLinksLeadOnlyToTheGameWithTheLinksQuery()
    {
        (string Nested, string Target)[] cases =
        [
            ("http://pombix.example/?joinroom=123456", "pombix://open?joinroom=123456"),
            ("http://pombix.example/?", "pombix://open"),
            ("https://evil.example/steal?a=1&b=x%26y#top", "pombix://open?a=1&b=x%26y"),
            ("javascript:alert(1)", "pombix://open"),
            ("?joinroom=\r\nLocation: ね", "pombix://open?joinroom=%0D%0ALocation%3A%20%E3%81%AD"),
        ];
        // In the third case host, path and fragment are dropped while x%26y stays encoded. Line
        // breaks come out as %0D%0A, so they cannot begin a new header.
        foreach (var (nested, target) in cases)
        {
            var longLink = $"{Server.Url}/link/?link={Uri.EscapeDataString(nested)}&apn=app&st=Come%20and%20play";
            var shortLink = Values(await Client.PostAsync("/links", Shorten(longLink)), "shortLink");

            Assert.StartsWith($"{Server.Url}/s/", shortLink, StringComparison.Ordinal);
            foreach (var link in new[] { longLink, shortLink })
            {
                using var response = await Client.Http.GetAsync(link);
                Assert.Equal(HttpStatusCode.Redirect, response.StatusCode);
                // OriginalString keeps the escapes as they were sent, which ToString would partly
                // undo.
                Assert.Equal(target, response.Headers.Location!.OriginalString);
            }
        }
    }

    [Fact]
    public async Task UnknownAndUnusableLinksAreRefused()
    {
        var endless = $"/link/?link=?joinroom={new string('1', 2000)}";

        Assert.Equal(HttpStatusCode.NotFound, (await Client.Http.GetAsync("/s/nothing")).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await Client.Http.GetAsync("/link/?st=title")).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await Client.Http.GetAsync(endless)).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, await Client.StatusOfAsync("/links", Shorten(endless)));
    }

    private static string Shorten(string longLink) => new JsonObject { ["longLink"] = longLink }.ToJsonString();
}
