using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace JsonUtil;

/// <summary>Writes the shortest exact form of a real number, with ".0" after a whole one; no number as 0.</summary>
internal sealed class RealNumberConverter<T> : JsonConverter<T> where T : IFloatingPointIeee754<T>
{
    // The longest shortest form of a double, "-2.2250738585072014E-308", has 24 characters.
    private const int MaxLength = 32;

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

        // Formatted on the stack: a board is saved often in play, and a string for each number would be garbage.
        Span<byte> text = stackalloc byte[MaxLength];
        if (!value.TryFormat(text, out var length, "R", CultureInfo.InvariantCulture))
            throw new JsonException($"{value} is longer than {MaxLength - 2} characters.");
        if (!text[..length].ContainsAny((byte)'.', (byte)'E'))
        {
            ".0"u8.CopyTo(text[length..]);
            length += 2;
        }

        writer.WriteRawValue(text[..length]);
    }
}
