/*
 * Checks how shaped text is broken into lines and sized for a box. Fit shapes a string and fits it
 * between a full and a minimum size, and Lines turns the result into one string with a bar between
 * lines, so that expectations stay readable. Fixed examples cover scripts, shrinking, markup and
 * missing glyphs, and random texts check that no cluster gets lost.
 */
using CsCheck;
using SkiaSharp;

namespace Pombix.Engine.Tests;

public class TextFitTests
{
    /// <summary>
    /// The ruler is the widest text that fits on a line. With 今日は as ruler, 今日は、 is too wide and a
    /// comma may not start a line, so は moves down with it; likewise 「 may not end one. A word is
    /// cut between letters only when it is wider than the line, as WWWWW is.
    /// </summary>
    [Theory]
    [InlineData("Watch a video", "Watch a", "Watch a|video")]
    [InlineData("Daily check-in", "check-i", "Daily|check-|in")]
    [InlineData("one\r\ntwo\n\nthree", "a wide enough line", "one|two||three")]
    [InlineData("今日は、晴れ。", "今日は", "今日|は、晴|れ。")]
    [InlineData("彼は「はい」", "彼は「", "彼は|「は|い」")]
    [InlineData("오늘의 최고기록", "오늘의 최고", "오늘의|최고기록")]
    [InlineData("เริ่มเกมใหม่", "เริ่มเกมให", "เริ่มเกม|ใหม่")]
    [InlineData("WWWWW", "WW", "WW|WW|W")]
    public void BreaksLinesWhereTheScriptAllows(string text, string ruler, string expected)
    {
        // Full and minimum size are both 40, so the text cannot shrink to avoid a break. The extra
        // 1 keeps rounding from pushing the ruler's own text over the edge.
        float width = Fit(ruler, 40, 40, 9999, 9999).Size.X + 1;

        Assert.Equal(expected, Lines(Fit(text, 40, 40, width, 9999)));
    }

    [Fact]
    public void WrapsBeforeItShrinksAndShrinksBeforeItSplitsAWord()
    {
        var wrapped = Fit("Neues Spiel", 60, 30, 250, 200);
        var shrunk = Fit("Bestenliste", 60, 30, 250, 200);
        var split = Fit("Geschwindigkeitsbestenliste", 60, 30, 250, 200);

        // Two words wrap at the full 60; a single word shrinks until it just fills the width; a
        // word too wide even at 30 is split there. Only when the split lines are also too high, in
        // a box of 40, does the text overflow.
        Assert.Equal((60f, "Neues|Spiel"), (wrapped.FontSize, Lines(wrapped)));
        Assert.Equal("Bestenliste", Lines(shrunk));
        Assert.InRange(shrunk.Size.X, 240, 250);
        Assert.Equal((30f, 2, false), (split.FontSize, split.Lines.Count, split.Overflows));
        Assert.True(Fit("Geschwindigkeitsbestenliste", 60, 30, 250, 40).Overflows);
    }

    [Fact]
    public void AnyTextInAnyBoxKeepsEveryCharacter()
    {
        // Includes half of a surrogate pair, a lone combining accent, a null character and
        // right-to-left letters. Picks may be empty and the box may be zero in size.
        string[] parts = ["a", "Wort", " ", "\n", "日", "。", "เ", "กี่", "👍🏽", "\uD83D", "\u0301", "שלום", "-", "\0"];
        Gen.Select(Gen.Int[0, parts.Length - 1].Array[0, 24], Gen.Int[0, 500], Gen.Int[0, 300]).Sample(
            (picks, width, height) =>
            {
                var text = new ShapedText(string.Concat(picks.Select(pick => parts[pick])));
                var fit = new TextFit(text, new TextStyle(50, 20), new(width, height));
                // Nothing is asserted about the picture: building it must simply not throw.
                using var picture = new TextPicture(fit);

                Assert.Equal(fit.Text.Clusters.Length, fit.Lines.Sum(line => line.End - line.First));
                Assert.True(fit.Overflows || fit.Size.X <= width + 0.2f);
            },
            iter: 300,
            threads: 1);
    }

    [Fact]
    public void MarkupColoursItsSpanAndLeavesOtherBracketsAlone()
    {
        const string source = "<color=#ff0000>a<color=yellow>b</color>c</color><3</color>";
        var text = new ShapedText(source, markup: true);

        // The inner span gives way to red again when it closes. The last closing tag has no
        // partner left and stays as text, as does <3, whose bracket has no colour.
        Assert.Equal("abc<3</color>", text.Text);
        Assert.Equal([SKColors.Red, SKColors.Yellow, SKColors.Red, null], text.Clusters[..4].Select(c => c.Color));
        Assert.Equal(source, new ShapedText(source).Text);
    }

    [Fact]
    public void ReportsCharactersThatNoFontHas()
    {
        // The line break has no visible glyph but does not count as missing.
        Assert.False(new ShapedText("Größe Счёт\n×5").HasMissingGlyphs);
        Assert.True(new ShapedText("a\U000E0FFF\U0010FFF0").HasMissingGlyphs);
    }

    private static TextFit Fit(string text, float size, float minSize, float width, float height) =>
        new(new ShapedText(text), new TextStyle(size, minSize, TextAlign.Left), new Vector2(width, height));

    private static string Lines(TextFit fit)
    {
        // The text's length is added as a last start, so that a line ending with the last cluster
        // has an end to look up.
        int[] starts = [.. fit.Text.Clusters.Select(cluster => cluster.Start), fit.Text.Text.Length];
        var lines = fit.Lines.Select(line => fit.Text.Text[starts[line.First]..starts[line.End]].TrimEnd());
        return string.Join('|', lines);
    }
}
