using System.Globalization;
using System.Text;

namespace Pombix.Rooms;

/// <summary>Readies a text that one player wrote for others to see, such as a name in a list or on a card.</summary>
public static class ShownText
{
    private const char ZeroWidthJoiner = '\u200D';

    /// <summary>
    /// Leaves out the invisible formatting characters (direction overrides, embeddings and isolates, marks and
    /// zero-width spaces), which would reorder or hide what is shown around the text. A joiner within an emoji
    /// sequence stays, since it is what makes one picture of several.
    /// </summary>
    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? "";

        var runes = text.EnumerateRunes().ToArray();
        if (!Array.Exists(runes, rune => Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format))
            return text;

        var shown = new StringBuilder(text.Length);
        for (var i = 0; i < runes.Length; i++)
        {
            if (Rune.GetUnicodeCategory(runes[i]) != UnicodeCategory.Format || IsEmojiJoiner(runes, i))
                shown.Append(runes[i].ToString());
        }

        return shown.ToString();
    }

    private static bool IsEmojiJoiner(Rune[] runes, int index) =>
        runes[index].Value == ZeroWidthJoiner && index > 0 && index < runes.Length - 1 &&
        IsPicture(runes[index + 1]) &&
        (IsPicture(runes[index - 1]) || Rune.GetUnicodeCategory(runes[index - 1]) is
            UnicodeCategory.ModifierSymbol or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark);

    private static bool IsPicture(Rune rune) => Rune.GetUnicodeCategory(rune) == UnicodeCategory.OtherSymbol;
}
