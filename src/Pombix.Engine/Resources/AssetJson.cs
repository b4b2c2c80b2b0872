/*
 * Sets the rules by which AssetStore deserialises JSON assets. Text that stands for a sprite or an
 * atlas goes back through Resources.Load, so reading one asset can load others and keep them in
 * the same store.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pombix.Engine;

/// <summary>How JSON assets are read: sprites and atlases as resource paths, colours as "#rrggbb".</summary>
internal static class AssetJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters =
        {
            new FromText<Sprite>(Reference<Sprite>),
            new FromText<SpriteAtlas>(Reference<SpriteAtlas>),
            new FromText<Color>(text =>
                Color.TryParse(text, out var color) ? color : throw new JsonException($"\"{text}\" is not a colour.")),
        },
    };

    /// <summary>
    /// A missing reference throws rather than leaving a null, and AssetStore.ReadJson then reports
    /// it with the path of the asset that held it.
    /// </summary>
    private static T Reference<T>(string path) where T : class =>
        Resources.Load<T>(path) ?? throw new JsonException($"\"{path}\" is missing.");

    private sealed class FromText<T>(Func<string, T> parse) : JsonConverter<T>
    {
        /// <summary>
        /// The serializer handles a JSON null itself for classes, but passes it here for a struct,
        /// where it becomes empty text.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            parse(reader.GetString() ?? "");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Assets are only ever read.");
    }
}
