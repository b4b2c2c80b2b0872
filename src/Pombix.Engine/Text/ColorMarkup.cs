/*
 * Copies the stretches between tags and gives each UTF-16 unit the colour of the innermost open
 * tag, so text and colours stay equally long.
 */
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Pombix.Engine;

/// <summary>Reads the tags <c>&lt;color=#rrggbb&gt;</c> and <c>&lt;/color&gt;</c>; anything else is text.</summary>
internal static partial class ColorMarkup
{
    /// <summary>The text without its tags, and each character's colour (none outside the tags).</summary>
    public static (string Text, List<SKColor?> Colors) Parse(string markup)
    {
        var text = new StringBuilder();
        var colors = new List<SKColor?>();
        var open = new Stack<SKColor>();
        int taken = 0;

        foreach (Match tag in Tag().Matches(markup))
        {
            var value = tag.Groups["value"];
            // A closing tag with nothing open leaves taken where it is, so the next copy keeps it
            // as text.
            if (!value.Success && open.Count == 0)
                continue;

            // Must precede the push or pop, so that the text before the tag keeps the old colour;
            // a 15-character tag at index 1 then moves taken to 16.
            TakeUpTo(tag.Index);
            taken += tag.Length;
            if (value.Success)
                open.Push(ToColor(value.Value));
            else
                open.Pop();
        }

        TakeUpTo(markup.Length);
        return (text.ToString(), colors);

        void TakeUpTo(int end)
        {
            text.Append(markup, taken, end - taken);
            colors.AddRange(Enumerable.Repeat<SKColor?>(open.Count > 0 ? open.Peek() : null, end - taken));
            taken = end;
        }
    }

    /// <summary>
    /// SKColor.Parse reads only hex, so the one name that the pattern admits is matched here.
    /// </summary>
    private static SKColor ToColor(string value) => value == "yellow" ? SKColors.Yellow : SKColor.Parse(value);

    [GeneratedRegex("<color=(?<value>#[0-9a-fA-F]{6}|yellow)>|</color>")]
    private static partial Regex Tag();
}
