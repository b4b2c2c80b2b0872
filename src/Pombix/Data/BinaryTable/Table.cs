using System.Security.Cryptography;

namespace table;

/// <summary>The decoded binary table: the texts and the level rows, in file order.</summary>
public sealed class Table
{
    public readonly List<languageDefine> language = [];
    public readonly List<LevelDataDefine> LevelData = [];

    public static string GetBuildID() => TableLayout.BuildId;

    /// <summary>Appends the rows of a file, or none, giving false, when its header is wrong.</summary>
    /// <exception cref="InvalidDataException">The data ends in the middle of a value.</exception>
    internal bool TryRead(byte[] file)
    {
        var reader = new TableReader(file);
        if (!HasValidHeader(reader))
            return false;

        while (reader.TryReadTag(out var tag))
        {
            if (tag == TableLayout.LanguageRow)
                language.Add(reader.ReadRow(languageDefine.Read));
            else if (tag == TableLayout.LevelRow)
                LevelData.Add(reader.ReadRow(LevelDataDefine.Read));
        }

        return true;
    }

    private static bool HasValidHeader(TableReader reader) =>
        reader.ReadString() == TableLayout.FileTag
        && reader.ReadInt() == TableLayout.Version
        && reader.ReadString() == GetBuildID()
        && reader.ReadString() == Convert.ToHexStringLower(MD5.HashData(reader.Rest));
}
