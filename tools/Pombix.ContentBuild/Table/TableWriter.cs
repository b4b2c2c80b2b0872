/*
 * Serialises two sheets into one binary file: a header with tag, version, build id and checksum,
 * then the translation rows and the level rows. Write builds the body first, because its MD5 hash
 * stands ahead of it. Each row is a tag and a sized block of fields, and strings are sized in the
 * same way. Sheets whose columns or numbers do not fit are refused with InvalidDataException.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using table;

namespace Pombix.ContentBuild;

/// <summary>Writes the binary table of texts and level rows that the game reads at start-up.</summary>
public static class TableWriter
{
    /// <summary>
    /// The position in this array is the field number written to the file, so inserting or
    /// reordering entries changes the format as well as the header that the sheet must have.
    /// </summary>
    private static readonly Column[] LanguageColumns =
    [
        new("ID"), new("c_english"), new("c_chs"), new("c_cht"), new("c_japanese"), new("c_korean"),
        new("c_portuguese"), new("c_russian"), new("c_spanish"), new("c_thai"), new("c_vietnamese"),
        new("c_indonesia"), new("c_french"), new("c_german"),
    ];

    private static readonly Column[] LevelColumns =
    [
        new("List", IsInt: true), new("ID", IsInt: true), new("Success_condition"),
        new("Level_map", IsInt: true), new("Level_step", IsInt: true),
    ];

    public static byte[] Write(Sheet translations, Sheet levels)
    {
        // Language rows come before level rows, and the hash covers both but not the header.
        var body = Bytes(writer =>
        {
            WriteRows(writer, TableLayout.LanguageRow, LanguageColumns, translations);
            WriteRows(writer, TableLayout.LevelRow, LevelColumns, levels);
        });

        return Bytes(writer =>
        {
            WriteString(writer, TableLayout.FileTag);
            writer.Write(TableLayout.Version);
            WriteString(writer, TableLayout.BuildId);
            WriteString(writer, Convert.ToHexStringLower(MD5.HashData(body)));
            writer.Write(body);
        });
    }

    private static void WriteRows(BinaryWriter writer, int tag, Column[] columns, Sheet sheet)
    {
        var names = columns.Select(column => column.Name).ToArray();
        // Names must match in order too, since WriteRows later takes cells by position alone.
        if (!sheet.Columns.SequenceEqual(names))
            throw new InvalidDataException($"{sheet.Path}: the columns must be {string.Join(", ", names)}.");

        foreach (var row in sheet.Rows)
        {
            writer.Write(tag);
            // The fields are gathered in a buffer of their own, because their total byte count has
            // to be written before them.
            WriteSized(writer, Bytes(fields =>
            {
                for (var i = 0; i < columns.Length; i++)
                {
                    // One integer carries both the type and the column index: Level_map, at index
                    // 3, is written as TableLayout.Int | 3.
                    fields.Write((columns[i].IsInt ? TableLayout.Int : TableLayout.String) | i);
                    if (!columns[i].IsInt)
                        WriteString(fields, row[i]);
                    else if (int.TryParse(row[i], CultureInfo.InvariantCulture, out var number))
                        fields.Write(number);
                    else
                        throw new InvalidDataException($"{sheet.Path}: {names[i]} \"{row[i]}\" is not a number.");
                }
            }));
        }
    }

    /// <summary>
    /// The length prefix counts UTF-8 bytes, not characters: "é" is written with length 2.
    /// </summary>
    private static void WriteString(BinaryWriter writer, string text) =>
        WriteSized(writer, Encoding.UTF8.GetBytes(text));

    private static void WriteSized(BinaryWriter writer, byte[] bytes)
    {
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    private static byte[] Bytes(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        write(writer);
        return stream.ToArray();
    }

    private readonly record struct Column(string Name, bool IsInt = false);
}
