namespace Pombix.Engine;

/// <summary>Deals clusters out to lines. Widths are in ems.</summary>
internal static class LineWrapper
{
    // A box that was sized to its text must hold that text in spite of rounding.
    private const float Slack = 0.002f;

    /// <summary>Fills each line in turn. False when a word had to be split or a line is too long.</summary>
    public static bool Wrap(ReadOnlySpan<Cluster> clusters, float width, List<TextLine> lines)
    {
        lines.Clear();
        bool clean = true;
        int first = 0;
        do
        {
            var line = NextLine(clusters, first, width, out bool split);
            lines.Add(line);
            clean &= !split && Fits(line, width);
            first = line.End;
        }
        while (first < clusters.Length);

        return clean;
    }

    /// <summary>Evens out wrapped lines, so that the last one is not left with a single word.</summary>
    public static void Balance(ReadOnlySpan<Cluster> clusters, float width, List<TextLine> lines)
    {
        int count = lines.Count;
        float tooNarrow = width / 2;
        while (width - tooNarrow > 0.25f)
        {
            float middle = (tooNarrow + width) / 2;
            if (Wrap(clusters, middle, lines) && lines.Count == count)
                width = middle;
            else
                tooNarrow = middle;
        }

        Wrap(clusters, width, lines);
    }

    public static bool Fits(TextLine line, float width) => line.Width <= width + Slack;

    private static TextLine NextLine(ReadOnlySpan<Cluster> clusters, int first, float width, out bool split)
    {
        TextLine? betweenWords = null, insideWord = null;
        float pen = 0, inked = 0;
        split = false;
        for (int i = first; i < clusters.Length; i++)
        {
            ref readonly var cluster = ref clusters[i];
            if (cluster.IsNewline)
                return new TextLine(first, i + 1, inked);

            var upToHere = new TextLine(first, i, inked);
            if (i > first && cluster.BreakBefore == BreakKind.Allowed)
                betweenWords = upToHere;
            else if (i > first && cluster.BreakBefore == BreakKind.InsideWord)
                insideWord = upToHere;

            pen += cluster.Advance;
            if (cluster.IsSpace)
                continue;

            if (pen > width + Slack && i > first)
            {
                split = betweenWords is null;
                return betweenWords ?? insideWord ?? upToHere;
            }

            inked = pen;
        }

        return new TextLine(first, clusters.Length, inked);
    }
}
