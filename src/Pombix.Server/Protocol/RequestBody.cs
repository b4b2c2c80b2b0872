using System.Text;
using System.Text.Json;

namespace Pombix.Server;

/// <summary>A request's JSON object. A missing or null key reads as null; a value of the wrong kind is a 400.</summary>
internal readonly struct RequestBody(JsonElement root)
{
    public const int MaxIdentifierLength = 128;

    private const int MaxLabelLength = 32;

    public static RequestBody Parse(ReadOnlySpan<byte> json)
    {
        try
        {
            if (JsonElement.Parse(json, new() { AllowDuplicateProperties = false }) is
                { ValueKind: JsonValueKind.Object } parsed)
                return new RequestBody(parsed);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw RefusalException.Malformed("The body is not valid JSON.");
        }

        throw RefusalException.Malformed("The body is not a JSON object.");
    }

    public int? Number(string key) => Find(key, JsonValueKind.Number) is { } value
        ? value.TryGetInt32(out var number) ? number : throw Invalid(key)
        : null;

    public RequestBody? Object(string key) => Find(key, JsonValueKind.Object) is { } value ? new(value) : null;

    public string? Text(string key) =>
        Find(key, JsonValueKind.String) is { } value ? Decode(value) ?? throw Invalid(key) : null;

    /// <summary>A text that must be there and is kept exactly, such as a user id or a room name.</summary>
    public string Identifier(string key) =>
        Text(key) is { Length: > 0 and <= MaxIdentifierLength } text && !text.Any(char.IsControl)
            ? text
            : throw Invalid(key);

    /// <summary>A text for display. Cut or dropped, never refused: an odd name must not cost a score.</summary>
    public string? Label(string key, int maxLength = MaxLabelLength) =>
        Find(key, JsonValueKind.String) is { } value && Decode(value) is { } text
            ? string.Concat(text.EnumerateRunes().Where(rune => !Rune.IsControl(rune)).Take(maxLength))
            : null;

    /// <summary>Null for broken UTF-8 or half a surrogate pair, which the parser lets through.</summary>
    private static string? Decode(JsonElement text)
    {
        try
        {
            return text.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static RefusalException Invalid(string key) => RefusalException.Malformed($"{key} is missing or invalid.");

    private JsonElement? Find(string key, JsonValueKind kind)
    {
        if (!root.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
            return null;
        return value.ValueKind == kind ? value : throw Invalid(key);
    }
}
