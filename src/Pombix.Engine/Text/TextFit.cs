namespace Pombix.Engine;

/// <summary>
/// The size and the lines with which a text fits a box: it wraps first, then shrinks. It can be fitted again, reusing
/// its lines; <see cref="Version"/> tells the fittings apart.
/// </summary>
internal sealed class TextFit
{
    // The margin around the letters, in ems. A single line may do without, so it fits a box as high as its size.
    private const float Leading = 0.2f;

    private static long _fittings;

    private readonly List<TextLine> _lines = [];
    private long _textVersion;

    public TextFit(ShapedText text, TextStyle style, Vector2 box) => Refit(text, style, box);

    public ShapedText Text { get; private set; } = null!;

    public TextStyle Style { get; private set; }

    /// <summary>A side may be infinite; the text is then aligned on the box's origin.</summary>
    public Vector2 Box { get; private set; }

    public float FontSize { get; private set; }

    public float Outline => Style.OutlineAt(FontSize);

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The room that the lines take, outline included.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Whether even the smallest size is too large for the box.</summary>
    public bool Overflows { get; private set; }

    /// <summary>Whether a word is wider than the box even at the smallest size.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>Different for every fitting, so that a picture of one fitting is known stale.</summary>
    public long Version { get; private set; }

    /// <summary>The top left of the lines, from that of the box, y down.</summary>
    public Vector2 Corner =>
        (new Vector2(float.IsFinite(Box.X) ? Box.X : 0, float.IsFinite(Box.Y) ? Box.Y : 0) - Size) * Shares;

    private float Height => FontSize * TextStyle.LineHeight * _lines.Count;

    private Vector2 Shares => Style.Alignment.Shares();

    private float WidthInEms => (Box.X - 2 * Outline) / FontSize;

    /// <summary>How far from the left of the box a line's first letter stands.</summary>
    public float StartOf(TextLine line) =>
        Corner.X + Outline + (Size.X - 2 * Outline - line.Width * FontSize) * Shares.X;

    public bool IsFor(ShapedText text, TextStyle style, Vector2 box) =>
        Text == text && _textVersion == text.Version && Style == style && Box == box;

    /// <summary>Fits a text anew, in place of what was fitted before.</summary>
    public void Refit(ShapedText text, TextStyle style, Vector2 box)
    {
        (Text, _textVersion, Style, Box) = (text, text.Version, style, box);
        Version = Interlocked.Increment(ref _fittings);

        bool clean = TrySize(style.FontSize) || Shrink();
        if (clean && style.Wrap && Shares.X == 0.5f && _lines.Count > 1 && float.IsFinite(box.X))
            LineWrapper.Balance(text.Clusters, WidthInEms, _lines);

        SplitsWord = !clean && !WrapLines();
        Overflows = text.Clusters.Length > 0 && !FitsBox();
        Size = new Vector2(text.Clusters.Length > 0 ? WidestLine() * FontSize + 2 * Outline : 0, Height);
    }

    /// <summary>Settles on the largest size that splits no word, or else on the smallest.</summary>
    private bool Shrink()
    {
        float fitting = Math.Min(Style.MinFontSize, Style.FontSize), tooLarge = Style.FontSize;
        if (!TrySize(fitting))
            return false;

        // Whole sizes keep the glyph cache small.
        for (float size; (size = MathF.Floor((fitting + tooLarge + 1) / 2)) > fitting && size < tooLarge;)
        {
            if (TrySize(size))
                fitting = size;
            else
                tooLarge = size;
        }

        return TrySize(fitting);
    }

    private bool TrySize(float size)
    {
        FontSize = Math.Max(size, 1);
        return WrapLines() && FitsBox();
    }

    private bool WrapLines() =>
        LineWrapper.Wrap(Text.Clusters, Style.Wrap ? WidthInEms : float.PositiveInfinity, _lines);

    private bool FitsBox()
    {
        if (!(Height - (_lines.Count == 1 ? Leading * FontSize : 0) <= Box.Y + 0.01f))
            return false;

        foreach (var line in _lines)
        {
            if (!LineWrapper.Fits(line, WidthInEms))
                return false;
        }

        return true;
    }

    private float WidestLine()
    {
        // As the largest of a sequence is found, in which a NaN counts as the smallest.
        var widest = _lines[0].Width;
        foreach (var line in _lines)
        {
            if (line.Width > widest || float.IsNaN(widest))
                widest = line.Width;
        }

        return widest;
    }
}
