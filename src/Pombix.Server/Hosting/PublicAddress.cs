using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;

namespace Pombix.Server;

/// <summary>The address that players use: the configured one, or else the first that the server listens on.</summary>
internal sealed class PublicAddress(IConfiguration configuration, IServer server)
{
    /// <summary>Has no trailing slash. Known once the server has started.</summary>
    public string Url => field ??= (configuration["publicUrl"] ?? ListeningUrl()).TrimEnd('/');

    private string ListeningUrl()
    {
        var url = new UriBuilder(server.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First());
        if (url.Host is "0.0.0.0" or "[::]")
            url.Host = Dns.GetHostName();
        return url.Uri.AbsoluteUri;
    }
}
