namespace Pombix.Engine;

/// <summary>The rules for where a line may end.</summary>
internal static class LineBreaks
{
    private const string NeverFirst =
        "!%),.:;?]}»’”…‥、。〉》」』】〕〜ゝゞ々・ー！％），．：；？］｝～ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶะาๅๆฯ\u00A0\u202F";

    private const string NeverLast = "([{«‘“¡¿〈《「『【〔（［｛\u00A0\u202F" + ThaiLeadingVowels;
    private const string BreakAfter = " \u3000\u200B";
    private const string Joiners = "-–—/";

    // Thai has no spaces between words. Without a dictionary, these are the places where a syllable surely
    // starts and ends.
    private const string ThaiLeadingVowels = "เแโใไ";
    private const string ThaiFinals = "ะำๆฯ";

    /// <summary>Judges the gap between two grapheme clusters.</summary>
    public static BreakKind Between(ReadOnlySpan<char> before, ReadOnlySpan<char> after)
    {
        char last = before[^1], next = after[0];
        if (IsSpace(next) || NeverFirst.Contains(next) || NeverLast.Contains(last))
            return BreakKind.Forbidden;

        bool allowed = BreakAfter.Contains(last)
            || (Joiners.Contains(last) && char.IsLetter(next))
            || IsIdeographic(last)
            || IsIdeographic(next)
            || char.IsSurrogate(last)
            || char.IsSurrogate(next)
            || ThaiLeadingVowels.Contains(next)
            || ThaiFinals.Contains(last);
        return allowed ? BreakKind.Allowed : BreakKind.InsideWord;
    }

    /// <summary>Whether a character takes no room at the end of a line.</summary>
    public static bool IsSpace(char character) => character is ' ' or '\u3000' or '\r' or '\n';

    /// <summary>Chinese and Japanese writing. Korean is left out: it breaks at its spaces.</summary>
    public static bool IsIdeographic(int codePoint) => codePoint
        is (>= 0x2E80 and <= 0x312F)
        or (>= 0x3190 and <= 0x9FFF)
        or (>= 0xF900 and <= 0xFAFF)
        or (>= 0xFF00 and <= 0xFF9F);
}
