using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Pombix.Engine;

/// <summary>One typeface, ready for shaping and for drawing. Faces live as long as the process.</summary>
internal sealed class FontFace
{
    /// <summary>Shaping is done once, at this scale, and holds for every size since nothing is hinted.</summary>
    public const int UnitsPerEm = 2048;

    private const uint ColorBitmapTable = 0x43424454; // CBDT
    private const uint ColorLayerTable = 0x434F4C52; // COLR
    private const uint BitmapStrikeTable = 0x73626978; // sbix

    private readonly SKFont _font;

    public FontFace(SKTypeface typeface)
    {
        _font = new SKFont(typeface)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
        };
        IsColored = typeface.GetTableTags().Any(tag => tag is ColorBitmapTable or ColorLayerTable or BitmapStrikeTable);

        using var blob = typeface.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        Shaper = new Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
    }

    public Font Shaper { get; }

    /// <summary>Whether the glyphs are pictures, which take neither the text's colour nor an outline.</summary>
    public bool IsColored { get; }

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>The drawing font; it is shared, so use it before asking for another size.</summary>
    public SKFont AtSize(float size)
    {
        _font.Size = size;
        return _font;
    }
}
