using System.Globalization;
using System.Text;

namespace Pombix.Engine;

/// <summary>One line of text with a caret and a selection. It never splits a grapheme cluster.</summary>
internal sealed class LineEditor
{
    public string Text { get; private set; } = "";

    /// <summary>The most UTF-16 units that the text may have; zero sets no limit.</summary>
    public int Limit { get; set; }

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays while the caret moves.</summary>
    public int Mark { get; private set; }

    public int SelectionStart => Math.Min(Caret, Mark);
    public int SelectionEnd => Math.Max(Caret, Mark);
    public bool HasSelection => Caret != Mark;
    public string Selection => Text[SelectionStart..SelectionEnd];

    private int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    private int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    public void MoveTo(int index, bool select = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            Mark = Caret;
    }

    public void MoveLeft(bool select) => MoveTo(HasSelection && !select ? SelectionStart : Previous, select);

    public void MoveRight(bool select) => MoveTo(HasSelection && !select ? SelectionEnd : Next, select);

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    public void DeleteBackward() => DeleteUpTo(Previous);

    public void DeleteForward() => DeleteUpTo(Next);

    /// <summary>Replaces the selection with as much of a text as fits, less line breaks and control codes.</summary>
    public void Insert(string text)
    {
        var (before, after) = (Text[..SelectionStart], Text[SelectionEnd..]);
        var room = Limit > 0 ? Limit - before.Length - after.Length : int.MaxValue;
        var printable = string.Concat(text.EnumerateRunes().Where(IsPrintable));

        var taken = 0;
        while (StringInfo.GetNextTextElementLength(printable, taken) is > 0 and var length && taken + length <= room)
            taken += length;

        Text = before + printable[..taken] + after;
        MoveTo(before.Length + taken);
    }

    private static bool IsPrintable(Rune rune) => Rune.GetUnicodeCategory(rune)
        is not (UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);

    private void DeleteUpTo(int index)
    {
        if (!HasSelection)
            MoveTo(index, select: true);
        Insert("");
    }
}
