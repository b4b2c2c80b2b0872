using System.Net;
using System.Net.Sockets;

namespace Pombix.Server;

/// <summary>Whose share a request takes: an IPv4 address, or the /64 network of an IPv6 one.</summary>
/// <remarks>
/// One IPv6 subscriber commonly holds a whole /64, so counting single addresses there would bound nothing.
/// Forwarding headers are not believed, since any client can write them.
/// </remarks>
internal static class ClientAddress
{
    public static string Of(HttpContext? context) => Of(context?.Connection.RemoteIpAddress);

    public static string Of(IPAddress? address)
    {
        if (address is null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes) + "/64";
    }
}
