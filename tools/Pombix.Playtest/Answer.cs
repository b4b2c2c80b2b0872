using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Pombix.Playtest;

/// <summary>What came of one command.</summary>
/// <param name="Ok">Whether the command could be carried out.</param>
/// <param name="Value">What it gives, if it gives something.</param>
/// <param name="Error">Why it could not be carried out.</param>
/// <param name="Windows">The class names of the shown windows, topmost last.</param>
/// <param name="Errors">The exceptions that escaped the game's callbacks since the last answer.</param>
public sealed record Answer(
    bool Ok, JsonNode? Value, string? Error, IReadOnlyList<string> Windows, IReadOnlyList<string> Errors)
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static Answer FromJson(string line) => JsonSerializer.Deserialize<Answer>(line, Format)!;

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    public T ValueAs<T>() => Value.Deserialize<T>(Format)!;

    internal static JsonNode? ToValue(object? value) => JsonSerializer.SerializeToNode(value, Format);
}
