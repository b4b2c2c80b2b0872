namespace Pombix.Engine;

/// <summary>The size and the lines with which a text fits a box: it wraps first, then shrinks.</summary>
internal sealed class TextFit
{
    // The margin around the letters, in ems. A single line may do without, so it fits a box as high as its size.
    private const float Leading = 0.2f;

    private readonly List<TextLine> _lines = [];

    public TextFit(ShapedText text, TextStyle style, Vector2 box)
    {
        (Text, Style, Box) = (text, style, box);

        bool clean = TrySize(style.FontSize) || Shrink();
        if (clean && style.Wrap && Shares.X == 0.5f && _lines.Count > 1 && float.IsFinite(box.X))
            LineWrapper.Balance(text.Clusters, WidthInEms, _lines);

        SplitsWord = !clean && !WrapLines();
        Overflows = text.Clusters.Length > 0 && !FitsBox();
        Size = new Vector2(
            text.Clusters.Length > 0 ? _lines.Max(line => line.Width) * FontSize + 2 * Outline : 0,
            Height);
    }

    public ShapedText Text { get; }

    public TextStyle Style { get; }

    /// <summary>A side may be infinite; the text is then aligned on the box's origin.</summary>
    public Vector2 Box { get; }

    public float FontSize { get; private set; }

    public float Outline => Style.OutlineAt(FontSize);

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The room that the lines take, outline included.</summary>
    public Vector2 Size { get; }

    /// <summary>Whether even the smallest size is too large for the box.</summary>
    public bool Overflows { get; }

    /// <summary>Whether a word is wider than the box even at the smallest size.</summary>
    public bool SplitsWord { get; }

    /// <summary>The top left of the lines, from that of the box, y down.</summary>
    public Vector2 Corner =>
        (new Vector2(float.IsFinite(Box.X) ? Box.X : 0, float.IsFinite(Box.Y) ? Box.Y : 0) - Size) * Shares;

    private float Height => FontSize * TextStyle.LineHeight * _lines.Count;

    private Vector2 Shares => Style.Alignment.Shares();

    private float WidthInEms => (Box.X - 2 * Outline) / FontSize;

    /// <summary>How far from the left of the box a line's first letter stands.</summary>
    public float StartOf(TextLine line) =>
        Corner.X + Outline + (Size.X - 2 * Outline - line.Width * FontSize) * Shares.X;

    public bool IsFor(ShapedText text, TextStyle style, Vector2 box) => Text == text && Style == style && Box == box;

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

    private bool FitsBox() =>
        Height - (_lines.Count == 1 ? Leading * FontSize : 0) <= Box.Y + 0.01f
        && _lines.TrueForAll(line => LineWrapper.Fits(line, WidthInEms));
}
