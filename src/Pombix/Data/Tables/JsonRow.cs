/*
 * Wraps one JSON object and reads its members by name and type. Member turns a missing key into an
 * Undefined element, which matches no expected kind, so absence fails in the same way as a wrong
 * type. The optional readers test for absence before they read. Nested objects and arrays of
 * objects become further JsonRow values, so the same checks apply at every depth.
 */
using System.Runtime.Serialization;
using System.Text.Json;

namespace cfg;

/// <summary>Reads the members of one table record strictly: a missing or mistyped value fails the load.</summary>
internal readonly struct JsonRow(JsonElement element)
{
    /// <summary>
    /// Checked on construction because TryGetProperty in Member works on objects only.
    /// </summary>
    private readonly JsonElement _element = Expect(element, JsonValueKind.Object);

    public static List<T> ReadAll<T>(JsonElement array, Func<JsonRow, T> read) =>
        Elements(array, item => read(new JsonRow(item)));

    public int Int(string key) => ToInt(Member(key));

    public string Text(string key) => Expect(Member(key), JsonValueKind.String).GetString()!;

    /// <summary>
    /// JSON has separate kinds for true and false, so Expect, which compares with one kind, does
    /// not fit here.
    /// </summary>
    public bool Bool(string key) => Member(key).ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Mismatch(),
    };

    public JsonRow Row(string key) => new(Member(key));

    public List<int> Ints(string key) => Elements(Member(key), ToInt);

    public List<T> Rows<T>(string key, Func<JsonRow, T> read) => ReadAll(Member(key), read);

    /// <summary>
    /// Null for a missing key or a JSON null; any other value that is not a number still throws.
    /// </summary>
    public int? OptionalInt(string key) => IsAbsent(key) ? null : Int(key);

    public long? OptionalLong(string key) => IsAbsent(key) ? null : (long)ToNumber(Member(key));

    private bool IsAbsent(string key) => Member(key).ValueKind is JsonValueKind.Undefined or JsonValueKind.Null;

    private JsonElement Member(string key) => _element.TryGetProperty(key, out var value) ? value : default;

    private static List<T> Elements<T>(JsonElement array, Func<JsonElement, T> read)
    {
        var items = new List<T>(Expect(array, JsonValueKind.Array).GetArrayLength());
        items.AddRange(array.EnumerateArray().Select(read));
        return items;
    }

    /// <summary>
    /// The cast drops a fraction, so 3.7 gives 3, and throws OverflowException beyond the range of
    /// int.
    /// </summary>
    private static int ToInt(JsonElement value) => (int)ToNumber(value);

    /// <summary>
    /// Decimal holds every long exactly, which double would not.
    /// </summary>
    private static decimal ToNumber(JsonElement value) => Expect(value, JsonValueKind.Number).GetDecimal();

    private static JsonElement Expect(JsonElement value, JsonValueKind kind) =>
        value.ValueKind == kind ? value : throw Mismatch();

    private static SerializationException Mismatch() => new("");
}
