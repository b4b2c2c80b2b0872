namespace Pombix.ContentBuild;

/// <summary>A tab-separated file: column names, then one row a line, with &lt;br&gt; for a line break.</summary>
public sealed record Sheet(string Path, string[] Columns, IReadOnlyList<string[]> Rows)
{
    /// <summary>Skips blank lines, and lines that a merge has repeated exactly.</summary>
    public static Sheet Read(string path)
    {
        var lines = File.ReadAllLines(path);
        var columns = lines.FirstOrDefault("").Split('\t');
        var seen = new HashSet<string>(lines.Take(1));
        var rows = new List<string[]>();
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0 || !seen.Add(lines[i]))
                continue;

            var cells = lines[i].Replace("<br>", "\n", StringComparison.Ordinal).Split('\t');
            if (cells.Length != columns.Length)
                throw new InvalidDataException($"{path}, line {i + 1}: {cells.Length} cells, not {columns.Length}.");
            rows.Add(cells);
        }

        return new Sheet(path, columns, rows);
    }
}
