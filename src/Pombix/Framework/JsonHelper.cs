using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Game;

namespace JsonUtil;

/// <summary>Writes and reads the JSON of saves and server answers, the same under every locale.</summary>
public static class JsonHelper
{
    /// <summary>Public fields by their exact names, in the order of declaration, enumerations as numbers, no white
    /// space.</summary>
    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(
            ReplyJson.Default, new DefaultJsonTypeInfoResolver { Modifiers = { DeclarationOrder.Apply } }),
        Converters =
        {
            new WholeNumberConverter<int>(),
            new WholeNumberConverter<long>(),
            new RealNumberConverter<float>(),
            new RealNumberConverter<double>(),
            new DateTimeConverter(),
        },
    };

    /// <summary>What the serializer writes with <see cref="Options"/>, for JSON written through a writer of one's own.
    /// </summary>
    internal static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = Options.Encoder,
        Indented = Options.WriteIndented,
        MaxDepth = Options.MaxDepth,
    };

    public static string? ToJson(object? obj, JsonLib lib = JsonLib.ObjectMapper) =>
        obj is null || lib != JsonLib.ObjectMapper ? null : JsonSerializer.Serialize(obj, Options);

    /// <summary>Gives the empty value for empty text.</summary>
    /// <exception cref="JsonException">The text is not JSON, or a value does not fit its field.</exception>
    public static T? ToObject<T>(string? text, JsonLib lib = JsonLib.ObjectMapper) =>
        string.IsNullOrEmpty(text) || lib != JsonLib.ObjectMapper
            ? default
            : JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>
    /// Works out now what reading <typeparamref name="T"/> needs to know of it and of every type that it holds, which
    /// its first read would otherwise do.
    /// </summary>
    public static void Prepare<T>() => Prepare(typeof(T), []);

    /// <summary>False, with the file untouched, when there is no JSON to write.</summary>
    public static bool ToJsonFile(object? obj, string fullFilePath, JsonLib lib = JsonLib.ObjectMapper)
    {
        if (ToJson(obj, lib) is not { } json)
            return false;

        File.WriteAllText(fullFilePath, json);
        return true;
    }

    private static void Prepare(Type type, HashSet<Type> prepared)
    {
        if (!prepared.Add(type))
            return;

        var info = Options.GetTypeInfo(type);
        if (info.ElementType is { } element)
            Prepare(element, prepared);
        foreach (var member in info.Properties)
            Prepare(member.PropertyType, prepared);
    }

    public static T? ToObjectWithPath<T>(string jsonFilePath, JsonLib lib = JsonLib.ObjectMapper) =>
        ToObject<T>(File.ReadAllText(jsonFilePath), lib);
}
