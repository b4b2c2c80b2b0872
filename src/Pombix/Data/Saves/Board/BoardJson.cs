using System.Globalization;
using System.Text.Json;
using JsonUtil;

namespace PlayerSaveManager;

/// <summary>
/// Writes the running board's record as the serializer does, member by member in their order, through the same
/// converters. The serializer makes a stack for a record with a list of objects in it, and the board is saved about
/// once a second in play.
/// </summary>
internal static class BoardJson
{
    private static readonly WholeNumberConverter<int> Whole = new();
    private static readonly RealNumberConverter<float> Real = new();
    private static readonly DateTimeConverter Time = new();

    /// <summary>
    /// The number format makes its signs as UTF-8 the first time that it writes a number so, which would otherwise be
    /// at the first save in play with a piece on the board.
    /// </summary>
    public static void MakeReady()
    {
        Span<byte> text = stackalloc byte[16];
        (-0.5f).TryFormat(text, out _, "R", CultureInfo.InvariantCulture);
        (-1).TryFormat(text, out _, provider: CultureInfo.InvariantCulture);
    }

    public static void Write(Utf8JsonWriter writer, PlayerSave_LevelData board)
    {
        var options = JsonHelper.Options;
        writer.WriteStartObject();
        writer.WritePropertyName("lastScore"u8);
        Whole.Write(writer, board.lastScore, options);
        writer.WritePropertyName("nowPombixLevel"u8);
        Whole.Write(writer, board.nowPombixLevel, options);
        writer.WritePropertyName("nextPombixLevel"u8);
        Whole.Write(writer, board.nextPombixLevel, options);
        writer.WritePropertyName("fruitDatas"u8);
        WritePieces(writer, board.fruitDatas, options);
        writer.WritePropertyName("lastGameStartTime"u8);
        Time.Write(writer, board.lastGameStartTime, options);
        writer.WritePropertyName("lastGameMergeCount"u8);
        Whole.Write(writer, board.lastGameMergeCount, options);
        writer.WriteEndObject();
    }

    private static void WritePieces(Utf8JsonWriter writer, List<FruitData>? pieces, JsonSerializerOptions options)
    {
        if (pieces is null)
        {
            writer.WriteNullValue();
            return;
        }

        writer.WriteStartArray();
        foreach (var piece in pieces)
        {
            if (piece is null)
            {
                writer.WriteNullValue();
                continue;
            }

            writer.WriteStartObject();
            writer.WritePropertyName("fruitLevel"u8);
            Whole.Write(writer, piece.fruitLevel, options);
            writer.WritePropertyName("posx"u8);
            Real.Write(writer, piece.posx, options);
            writer.WritePropertyName("posy"u8);
            Real.Write(writer, piece.posy, options);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }
}
