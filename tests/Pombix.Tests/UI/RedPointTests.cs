/*
 * Checks two kinds of red mark: a RedpointNode that shows the sum of the marks it subscribes to,
 * and a GRedPoint parent whose dot follows its children.
 */
using Pombix.Engine;
using Tolvi;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class RedPointTests
{
    [Fact]
    public void ABadgeShowsTheSumOfItsKindsEvenWhileHidden()
    {
        using var world = new GameWorld();
        RedPointNotify.Init(ERedPointItem.Quest);
        RedPointNotify.Init(ERedPointItem.Achievement);
        var badge = SceneObject.Create("Badge");
        var label = badge.Add<Label>();
        badge.Add(new RedpointNode
        {
            Subscribe = [ERedPointItem.Quest, ERedPointItem.Achievement],
            RedpointGroup = badge,
            CountText = label,
        });
        Assert.False(badge.Active);

        // Taking a mark from an empty count leaves no debt: -1 and then 1 stand at one mark, which
        // shows as "!" and not as a number. Two marks of the other kind then give 1 + 2 = 3, where
        // a plain sum would give 2.
        RedPointNotify.AddMark(ERedPointItem.Quest, -1);
        RedPointNotify.AddMark(ERedPointItem.Quest, 1);
        Assert.Equal((true, "!"), (badge.Active, label.Text));

        RedPointNotify.AddMark(ERedPointItem.Achievement, 2);
        Assert.Equal("3", label.Text);
    }

    [Fact]
    public void AParentDotIsOnWhileAnyChildIs()
    {
        using var world = new GameWorld();
        var (parent, left, right) = (Dot(), Dot(), Dot());
        foreach (var child in new[] { left, right })
        {
            child.SetParent(parent);
            parent.AddChildRedPoint(child);
            child.TurnOn();
        }

        left.TurnOff();
        Assert.True(parent.redPoint!.Active);
        right.TurnOff();
        Assert.False(parent.redPoint.Active);

        static GRedPoint Dot() =>
            SceneObject.Create("Item").Add(new GRedPoint { redPoint = SceneObject.Create("Dot") });
    }
}
