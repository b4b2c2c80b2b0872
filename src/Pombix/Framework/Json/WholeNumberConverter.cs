/*
 * Reads a JSON number as a decimal and accepts it only if the integer type can hold it exactly.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace JsonUtil;

/// <summary>Also reads 5.0 and 5e0 into an integer field.</summary>
internal sealed class WholeNumberConverter<T> : JsonConverter<T> where T : IBinaryInteger<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var number = reader.GetDecimal();
        // For an int, 5.5 becomes 5 and 3000000000 becomes 2147483647; neither equals the number
        // read, so both are refused.
        var whole = T.CreateSaturating(number);
        return decimal.CreateChecked(whole) == number ? whole : throw new JsonException();
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(long.CreateChecked(value));
}
