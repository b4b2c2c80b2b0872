/*
 * Checks the combo display: which chains of merges it announces, and how its number is laid out
 * and fades. Merges are fed in through Combo, and time passes by running frames in a launched
 * world.
 */
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class ComboTests
{
    /// <summary>
    /// Marks a pause of 120 frames among the merges; no merge in the cases has level 0.
    /// </summary>
    private const int TwoSeconds = 0;

    /// <summary>
    /// In 3, 1, 4, 5, 5, 6 the lower 1 and the repeated 5 are passed over, so the chain reaches
    /// three at 5 and four at 6. After 1, 2, 3, a 5 skips a level and is shown with the count still
    /// at 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 4 }, "")]
    [InlineData(new[] { 3, 4, 6 }, "")]
    [InlineData(new[] { 3, 1, 4, 5, 5, 6 }, "3@5 4@6")]
    [InlineData(new[] { 3, 3, 4, 5 }, "3@5")]
    [InlineData(new[] { 1, 2, 3, 5 }, "3@3 3@5")]
    [InlineData(new[] { 3, TwoSeconds, 4, TwoSeconds, TwoSeconds, 5 }, "")]
    [InlineData(new[] { 1, 2, 3, TwoSeconds, TwoSeconds, TwoSeconds, 4 }, "3@3")]
    public void ChainsOfConsecutiveLevelsAreShown(int[] merges, string expected)
    {
        using var world = new GameWorld().Launch();
        var display = NewDisplay();
        List<string> shown = [];
        display.onComboSucc = (count, level) => shown.Add($"{count}@{level}");

        foreach (var level in merges)
        {
            if (level == TwoSeconds)
                world.Frames(120);
            else
                display.Combo(level);
        }

        Assert.Equal(expected, string.Join(' ', shown));
    }

    [Fact]
    public void TheCountReadsLeftToRightAndFadesInItsLastQuarter()
    {
        using var world = new GameWorld().Launch();
        var display = NewDisplay();
        var fade = display.SceneObject.Require<CanvasGroup>();
        for (var level = 1; level <= 12; level++)
            display.Combo(level);

        var digits = display.SceneObject.GetAllInChildren<ComboShowImg>().OrderBy(digit => digit.Transform.Position.X);
        Assert.Equal(["digit_1", "digit_2"], digits.Select(digit => digit.image.Sprite!.Name));

        // The count of 12 stays for 5 s, or 300 frames, and fades from frame 225. At frame 220 it
        // is opaque, at 270 it has done 45 of 75 frames and is at 0.4, and by 305 it is gone.
        world.Frames(220);
        Assert.Equal(1, fade.Alpha);
        world.Frames(50);
        Assert.Equal(0.4, fade.Alpha, tolerance: 0.03);
        world.Frames(35);
        Assert.Equal((0, 0), (fade.Alpha, display.combo));
    }

    private static Combo_PX NewDisplay()
    {
        var display = Combo_PX.Build().Spawn().Require<Combo_PX>();
        display.Init();
        return display;
    }
}
