using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace JsonUtil;

/// <summary>Writes the shortest exact form of a real number, with ".0" after a whole one; no number as 0.</summary>
internal sealed class RealNumberConverter<T> : JsonConverter<T> where T : IFloatingPointIeee754<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var number = T.CreateTruncating(reader.GetDouble());
        return T.IsFinite(number) ? number : throw new JsonException();
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        // JSON has no form for NaN or infinity. Throwing would lose the whole record, and reading refuses them.
        if (!T.IsFinite(value))
            value = T.Zero;

        var text = value.ToString("R", CultureInfo.InvariantCulture);
        writer.WriteRawValue(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0");
    }
}
