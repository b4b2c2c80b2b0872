using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace JsonUtil;

/// <summary>Stores a date-time as "12/31/1980 23:59:59", without a zone.</summary>
internal sealed class DateTimeConverter : JsonConverter<DateTime>
{
    private const string Format = "MM/dd/yyyy HH:mm:ss";

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        DateTime.TryParseExact(reader.GetString(), Format, CultureInfo.InvariantCulture, default, out var time)
            ? time
            : throw new JsonException();

    // Formatted on the stack, as a board with its start time is saved often in play.
    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
    {
        Span<byte> text = stackalloc byte[Format.Length];
        if (!value.TryFormat(text, out var length, Format, CultureInfo.InvariantCulture))
            throw new JsonException($"{value} does not fit its form.");
        writer.WriteStringValue(text[..length]);
    }
}
