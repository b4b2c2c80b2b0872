using SkiaSharp;

namespace Pombix.Engine;

/// <summary>What a reader takes for one character: the unit of line breaking and of the caret.</summary>
internal struct Cluster
{
    /// <summary>The index of its first UTF-16 unit in the text.</summary>
    public int Start;

    public FontFace Face;
    public SKColor? Color;
    public BreakKind BreakBefore;
    public bool IsSpace;
    public bool IsNewline;
    public int FirstGlyph;
    public int GlyphCount;

    /// <summary>Its width, in ems.</summary>
    public float Advance;
}
