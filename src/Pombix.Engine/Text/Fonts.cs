using SkiaSharp;

namespace Pombix.Engine;

/// <summary>The built-in font, and the system's fonts for the characters that it lacks.</summary>
public static class Fonts
{
    private const int GlyphCacheBytes = 24 << 20;
    private const int EmojiBlock = -1;
    private const int IdeographBlock = -2;

    private static readonly Dictionary<SKTypeface, FontFace> Faces = [];
    private static readonly Dictionary<int, FontFace> FaceOfBlock = [];
    private static readonly Dictionary<(int CodePoint, bool Emoji), FontFace> FaceOfCharacter = [];

    /// <summary>
    /// The tag of the language on screen ("ja", "ko", "zh-CN", "zh-TW"). Those languages share characters but
    /// draw them differently, so it decides which system font is taken.
    /// </summary>
    public static string Language
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            FaceOfBlock.Clear();
            FaceOfCharacter.Clear();
        }
    } = "en";

    internal static FontFace BuiltIn { get; } = LoadBuiltIn();

    /// <summary>The face that draws a character; the built-in one when no font has it.</summary>
    internal static FontFace For(int codePoint, bool emoji)
    {
        if (!emoji && BuiltIn.Has(codePoint))
            return BuiltIn;

        if (!FaceOfCharacter.TryGetValue((codePoint, emoji), out var face))
            FaceOfCharacter[(codePoint, emoji)] = face = FindFallback(codePoint, emoji);
        return face;
    }

    internal static FontFace FaceOf(SKTypeface typeface) =>
        Faces.TryGetValue(typeface, out var face) ? face : Faces[typeface] = new FontFace(typeface);

    private static FontFace FindFallback(int codePoint, bool emoji)
    {
        // Asking the system takes half a millisecond, and a character's neighbours mostly share its font.
        int block = emoji ? EmojiBlock : LineBreaks.IsIdeographic(codePoint) ? IdeographBlock : codePoint >> 7;
        if (FaceOfBlock.TryGetValue(block, out var face) && face.Has(codePoint))
            return face;

        var typeface = emoji
            ? SKFontManager.Default.MatchCharacter("emoji", SKFontStyle.Normal, ["und-Zsye"], codePoint)
            : SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, [Language], codePoint);
        if (typeface is null)
            return BuiltIn;

        face = FaceOf(typeface);
        FaceOfBlock.TryAdd(block, face);
        return face;
    }

    private static FontFace LoadBuiltIn()
    {
        // Outlines are cheap only while their rasterised glyphs stay cached; the default holds too few.
        SKGraphics.SetFontCacheLimit(GlyphCacheBytes);

        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream("Inter-Bold.ttf")!;
        using var data = SKData.Create(stream);
        return new FontFace(SKTypeface.FromData(data));
    }
}
