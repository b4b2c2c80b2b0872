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

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString(Format, CultureInfo.InvariantCulture));
}
