using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pombix.Server;

/// <summary>The <c>settings.json</c> that players drop into their profiles to use a stand-alone server.</summary>
internal static class PlayerSettingsFile
{
    private static readonly JsonSerializerOptions Readable = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(string path, GameServer server)
    {
        var settings = new { serverUrl = server.Url, publicKey = server.PublicKey, passPhrase = server.PassPhrase };
        PrivateFile.Write(path, JsonSerializer.Serialize(settings, Readable));
    }
}
