/*
 * Checks what a label draws, how it fits its box and what a frame of it costs in memory. Most
 * tests spawn a label in a TestWorld, tick frames so that layout runs, and then draw and compare
 * pixels, bytes or glyphs; the fitting test measures a label that is spawned nowhere. The
 * allocation tests count bytes on the test's own thread, so setup and expected values stay outside
 * the measured span. They let early rounds allocate and demand zero from later ones.
 */
using System.Globalization;
using SkiaSharp;

namespace Pombix.Engine.Tests;

public class LabelTests
{
    [Fact]
    public void DrawsLettersOverTheirOutlineAndFadesThemAsOne()
    {
        using var world = new TestWorld();
        new SceneObject().With(new Image { Color = Color.Black }).Fill().Spawn(world.Root);
        var label = new Label { Text = "I", FontSize = 200, OutlineWidth = 20, OutlineColor = Color.Hex(0xff0000) };
        label.Color = Color.Hex(0x0000ff);
        new SceneObject().With(label).Sized(400).Spawn(world.Root);
        world.Frames();

        // The letter stands around (540, 960): the first probe hits its stem, the other two hit
        // the outline 85 above and below the middle, beyond the ends of the letter.
        Assert.Equal(SKColors.Blue, world.Pixel(530, 960));
        Assert.Equal(SKColors.Red, world.Pixel(540, 960 + 85));
        Assert.Equal(SKColors.Red, world.Pixel(540, 960 - 85));

        label.Alpha = 0.5f;
        // Half of blue over black is 128. If the letter and its outline were faded separately, the
        // red below would shine through and this pixel would have a red part.
        Assert.Equal(new SKColor(0, 0, 128), world.Pixel(530, 960));

        label.Transform.LocalScale = new Vector2(2);
        // At twice the scale the outline moves from 85 to 170 off the middle, still at half alpha.
        // The next probe, 192, matches 96 at the old scale, which is past the outline, so the
        // black image shows.
        Assert.Equal(new SKColor(128, 0, 0), world.Pixel(540, 960 + 170));
        Assert.Equal(SKColors.Black, world.Pixel(540, 960 + 192));
    }

    [Fact]
    public void FollowsItsTextAndItsRectangle()
    {
        var label = new Label { Text = "Daily check-in", FontSize = 50, MinFontSize = 30, OutlineWidth = 5 };
        new SceneObject().With(label).Sized(label.PreferredWidth, 60);
        // The box is exactly as wide as the text at size 50, so nothing shrinks and one line is 60
        // high.
        Assert.Equal((50f, 60f), (label.FittedFontSize, MathF.Round(label.PreferredHeight)));

        label.Transform.Width -= 40;
        // With 40 less in width the words no longer fit on one line at 50, and a second line does
        // not fit into a height of 60, so the size drops instead.
        Assert.InRange(label.FittedFontSize, 40, 49);
        // The preferred height ignores the shrinking: at the full size of 50 the text wraps to two
        // lines of 60.
        Assert.Equal(120, label.PreferredHeight, 0.01f);
        Assert.False(label.Overflows);

        label.Text += " and a good deal more";
        // The longer text does not fit even at the minimum size of 30: it needs more than one
        // line, and two lines are too high for the box.
        Assert.True(label.Overflows);
    }

    // A label shapes, fits and places a new text in the objects that held the old one, so a shorter text must keep
    // nothing of a longer one, and a frame that draws only what changed must still see the change.
    [Fact]
    public void AChangedTextLooksAsInANewLabelAndIsDrawnAsAChange()
    {
        using var world = new TestWorld();
        const int width = 270, height = 480;
        using var kept = new SKBitmap(width, height);
        using var keptCanvas = new SKCanvas(kept);
        var changed = new List<SKRectI>();
        var label = Spawn("Score");
        // The texts go from long to short, to nothing, to two lines and back, so that glyphs,
        // lines or pixels left over from an earlier text would show.
        foreach (var text in (string[])["1234567", "8", "", "90", "Größe\nSpiel", "90", "91"])
        {
            label.Text = text;
            world.Frames();
            // The kept bitmap is not cleared between rounds: it gets only the changed areas, so it
            // equals a whole drawing only if the new text was noticed and the old one painted
            // over.
            world.Runtime.DrawChanges(keptCanvas, width, height, changed);
            var reused = Whole();

            // The reused label is hidden before a fresh one takes the same place; with both
            // visible the comparison would prove nothing.
            label.SceneObject.SetActive(false);
            var fresh = Spawn(text);
            world.Frames();
            Assert.Equal(Whole(), reused);
            Assert.Equal(reused, kept.Bytes);

            fresh.SceneObject.Destroy();
            label.SceneObject.SetActive(true);
            world.Frames();
            // Brings the kept bitmap up to date with the label shown again. Otherwise its return
            // would still count as a change in the next round and could hide a text change that
            // went unnoticed.
            world.Runtime.DrawChanges(keptCanvas, width, height, changed);
        }

        Label Spawn(string text)
        {
            var made = new Label { Text = text, FontSize = 150, MinFontSize = 40, OutlineWidth = 12 };
            new SceneObject().With(made).Sized(700, 400).Spawn(world.Root);
            return made;
        }

        byte[] Whole()
        {
            using var whole = new SKBitmap(width, height);
            using var canvas = new SKCanvas(whole);
            world.Runtime.Draw(canvas, width, height);
            return whole.Bytes;
        }
    }

    [Fact]
    public void LaidOutTextDrawsWithoutAllocating()
    {
        using var world = new TestWorld();
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        var canvas = surface.Canvas;
        var label = new Label { Text = "Play <color=#ffc93f>遊ぶ</color>", Markup = true, OutlineWidth = 4 };
        TreeBuilding.Group(new SceneObject().With(label).With(new SizeFitter { Horizontal = true }).Sized(0, 80))
            .With(new StackLayout()).Sized(600, 80).Spawn(world.Root);

        // The minimum of five rounds has to be zero, so rounds that fill caches or compile code
        // may allocate as long as one round does not.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Frames();
            world.Runtime.Draw(canvas, 108, 192);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }));
    }

    // A score changes in frame after frame: its glyphs are placed anew each time, with nothing for the collector.
    [Fact]
    public void ANewTextIsDrawnWithoutAllocating()
    {
        using var world = new TestWorld();
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        var label = new Label { Text = "0", FontSize = 90, OutlineWidth = 8 };
        new SceneObject().With(label).Sized(600, 200).Spawn(world.Root);
        var scores = Enumerable.Range(0, 12)
            .Select(i => (1000 + i * 97).ToString(CultureInfo.InvariantCulture)).ToArray();

        var made = scores.Select(score =>
        {
            label.Text = score;
            // Counting starts after the text is set, and the strings were made beforehand, so only
            // the frame and the drawing are measured.
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Frames();
            world.Runtime.Draw(surface.Canvas, 108, 192);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }).ToArray();
        // The first three scores are for warming up. All twelve, from 1000 to 2067, have four
        // digits, so length plays no part here.
        Assert.All(made[3..], bytes => Assert.Equal(0, bytes));
    }

    // Shown twice between two drawings, or as the same digits again, a number must never leave the digits before.
    [Fact]
    public void ANumberShowsItsDigitsAndChangesWithoutAllocating()
    {
        using var world = new TestWorld();
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        var label = new Label { FontSize = 90, OutlineWidth = 8 };
        new SceneObject().With(label).Sized(600, 200).Spawn(world.Root);
        int[][] shown =
            [[0], [7, 12], [12], [345], [678, 901], [234], [-5], [10, 11, 12], [1000], [1097, 1194], [1291], [1388]];

        var made = shown.Select(numbers =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Unlike in the test above, setting the value is measured too. Of several numbers in
            // one step only the last is drawn.
            foreach (var number in numbers)
                label.ShowNumber(number);
            world.Frames();
            world.Runtime.Draw(surface.Canvas, 108, 192);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The expected glyphs come from a freshly shaped text, made after the count is taken
            // because shaping it allocates.
            var digits = new ShapedText(numbers[^1].ToString(CultureInfo.CurrentCulture));
            Assert.Equal(Glyphs(digits), Glyphs(label.Fit.Text));
            return bytes;
        }).ToArray();

        // Room for longer numbers is made with the first: from the third step on, new lengths change for nothing too.
        // A first minus sign may still cost something.
        Assert.All(made.Skip(2).Where((_, i) => shown[i + 2] is not [< 0]), bytes => Assert.Equal(0, bytes));
    }

    /// <summary>
    /// Pairs each glyph with its offset, so equal results mean the same glyphs in the same places.
    /// Clusters may hold several glyphs, hence the sum of their counts.
    /// </summary>
    private static (ushort Id, SKPoint Offset)[] Glyphs(ShapedText text) =>
        [.. Enumerable.Range(0, text.Clusters.Sum(cluster => cluster.GlyphCount)).Select(text.Glyph)];
}
