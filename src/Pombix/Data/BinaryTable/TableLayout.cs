namespace table;

/// <summary>What the binary table's reader and its writer, the content build, have to agree on.</summary>
internal static class TableLayout
{
    public const string FileTag = "TT";
    public const int Version = 4;

    /// <summary>Changes whenever a column does, so that a stale file is refused.</summary>
    public const string BuildId = "5b1e7c90a3d24f68b0c47e19d2a6f835";

    // A field's tag is one of these value types plus the index of the field.
    public const int Int = 1 << 16;
    public const int String = 6 << 16;
    public const int Row = 10 << 16;

    public const int LanguageRow = Row | 0;
    public const int LevelRow = Row | 1;
}
