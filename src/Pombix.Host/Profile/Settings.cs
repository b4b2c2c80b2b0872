using System.Text.Json;
using System.Text.Json.Nodes;
using Game;

namespace Pombix.Host;

/// <summary>The deployment settings: the shipped <c>deployment.json</c> under the profile's own values.</summary>
public sealed record Settings : DeploymentSettings
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
    };

    /// <summary>The file that ships beside the program.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "deployment.json");

    /// <summary>The address of a shared server; empty to run one inside the game.</summary>
    public string ServerUrl { get; init; } = "";

    /// <summary>The shared server's public key, as XML.</summary>
    public string PublicKey { get; init; } = "";

    /// <summary>The pass phrase agreed with the shared server.</summary>
    public string PassPhrase { get; init; } = "";

    /// <summary>Reads files in order, later values winning. A bad file is reported and skipped.</summary>
    public static Settings Load(IEnumerable<string> paths, Action<Exception> report)
    {
        var settings = new Settings();
        foreach (var path in paths.Where(File.Exists))
        {
            try
            {
                settings = settings.With(File.ReadAllText(path));
            }
            catch (Exception error) when (
                error is JsonException or ArgumentException or IOException or UnauthorizedAccessException)
            {
                report(new InvalidDataException($"{path} is ignored: {error.Message}", error));
            }
        }

        return settings;
    }

    private Settings With(string json)
    {
        var overrides = JsonNode.Parse(json, documentOptions: Lenient) as JsonObject
            ?? throw new JsonException("It must hold one JSON object.");
        var merged = JsonSerializer.SerializeToNode(this, Format)!.AsObject();
        foreach (var (name, value) in overrides.Where(member => member.Value is not null))
            merged[name] = value!.DeepClone();

        var settings = merged.Deserialize<Settings>(Format)!;
        if (settings.ServerUrl != "" && UrlOpener.Parse(settings.ServerUrl)?.Scheme is not ("http" or "https"))
            throw new JsonException("\"serverUrl\" must start with http:// or https://.");
        return settings;
    }
}
