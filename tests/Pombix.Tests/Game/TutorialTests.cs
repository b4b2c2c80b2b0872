/*
 * Plays the guide window to its end in a launched game and follows its merges by the piece levels
 * on show.
 */
using Game.UI;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class TutorialTests
{
    [Fact]
    public void ItMergesTwiceAndClosesItself()
    {
        using var world = new GameWorld().Launch();
        var guide = UIManager.Instance.ShowWindow<Panel_Guide>()!;
        List<string> stages = [];

        for (var frame = 0; frame < 600 && !guide.IsDestroyed; frame++)
        {
            var pieces = guide.SceneObject.GetAllInChildren<GuidePX>();
            stages.Add(string.Join(' ', pieces.Select(piece => piece.cur_level).Order()));
            world.Frames();
        }

        // Distinct keeps first appearances in order: one 3 goes, the other becomes 4, then two 4s
        // leave a 5.
        Assert.Equal(["3 3 4", "3 4", "4 4", "4", "5"], stages.Distinct());
        Assert.True(guide.IsDestroyed);
    }
}
