/*
 * Checks that button texts get enough room, first in the arithmetic of FairRow.Share and then on
 * the real home and shop screens. The screen test walks through the languages at two levels,
 * measures the labels by their fitted font size and collects what shrank, so that one failure
 * lists the shrunken labels together.
 */
using Game.UI;
using Pombix.Engine;

namespace Game.Tests;

/// <summary>Rows of buttons whose words differ in length from one language to another.</summary>
[Collection(GameWorld.Collection)]
public sealed class RoomForTextTests
{
    private static readonly string[] Shortcuts = ["btn_rank", "btn_Daily", "btn_lvl"];
    private static readonly string[] ShopTabs = ["btn_PombixSkin", "btn_Bg", "btn_Other"];

    /// <summary>
    /// A need above the even share is met in full, and the others split the rest, again and again
    /// until it settles. With 600 for 100, 250 and 200 the even share is 200, so 250 is kept; 350
    /// for two gives 175, so 200 is kept too, and 150 is left. When the needs exceed the width they
    /// shrink in proportion: 600 and 200 in 400 become 300 and 100.
    /// </summary>
    [Theory]
    [InlineData(600, new float[] { 100, 120, 90 }, new float[] { 200, 200, 200 })]
    [InlineData(600, new float[] { 300, 100, 100 }, new float[] { 300, 150, 150 })]
    [InlineData(600, new float[] { 100, 250, 200 }, new float[] { 150, 250, 200 })]
    [InlineData(400, new float[] { 600, 200 }, new float[] { 300, 100 })]
    [InlineData(400, new float[] { 0, 0 }, new float[] { 200, 200 })]
    public void ARowGivesALongTextWhatItNeedsAndTheRestShareWhatIsLeft(float width, float[] needs, float[] widths)
    {
        List<float> shared = [];
        FairRow.Share(width, needs, shared);
        Assert.Equal(widths, shared);
    }

    [Fact]
    public void NoShortcutOrShopTabShrinksItsWordInAnyLanguage()
    {
        using var world = new ServiceWorld();
        List<string> shrunk = [];
        foreach (var language in Enum.GetValues<LanguageName>())
        {
            LocalizationMgr.ChangeLanguage(language);
            // The two levels reach both branches of IsShrunk: the full font size is demanded at 1,
            // and Theme.SmallestText at 300.
            foreach (var level in (int[])[1, 300])
            {
                GlobalDataManager.Instance.passCP = level;
                Windows.ShowWindow<Panel_Welcome>();
                Windows.DestroyWindow<Panel_DailyCheckIn>();
                world.Run(0.5);
                shrunk.AddRange(Shrunk(Shortcuts, level));
                RankWorld.Find("btn_Shop").Require<GRadioButton>().Click();
                world.Run(0.5);
                shrunk.AddRange(Shrunk(ShopTabs, level));
                Windows.DestroyAllWindow();
                world.Run();
            }

            IEnumerable<string> Shrunk(string[] buttons, int level) =>
                from button in buttons
                from label in RankWorld.Find(button).GetAllInChildren<Label>(includeInactive: true)
                where label.Text != "" && IsShrunk(label, level)
                select $"{language} level {level}: \"{label.Text}\" at {label.FittedFontSize} of {label.FontSize}";
        }

        Assert.Empty(shrunk);
    }

    private static UIManager Windows => UIManager.Instance;

    // At a level of three figures a label may give way a little, but never below what can be read.
    private static bool IsShrunk(Label label, int level) =>
        label.FittedFontSize < (level < 100 ? label.FontSize : Theme.SmallestText);
}
