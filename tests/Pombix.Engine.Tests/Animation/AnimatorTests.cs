/*
 * Plays short clips on small scene trees and moves a TestWorld forward by seconds to check the
 * poses, the events and the completion callback of an Animator. The expected values follow from
 * clip length, speed and easing, so a change to any of these in a test means working them out
 * again.
 */
using static Pombix.Engine.TreeBuilding;

namespace Pombix.Engine.Tests;

public sealed class AnimatorTests
{
    [Fact]
    public void PosesNamedDescendantsAndMeasuresMovesFromTheirRest()
    {
        using var world = new TestWorld();
        var clip = new AnimationClip("wave", 1)
            .MoveY("arm", (0, 0), (1, 40)).Rotate("arm", (0, 0), (1, 90, Ease.InQuad))
            .Fade(AnimationClip.Self, (0, 1), (1, 0)).Show("spark", 0.4f);
        var animator = new Animator { Clips = [clip] };
        var root = Group(Group(Group().At(5, 100).Bind(out Transform arm)), Group().Bind(out SceneObject spark))
            .With(animator).Spawn(world.Root);
        animator.Play("wave");
        // Play applies the pose of time 0 at once: no time has passed, yet the spark, due at 0.4,
        // is already hidden.
        Assert.False(spark.Active);

        world.Seconds(1.5);
        // The clip lasts 1 second, so after 1.5 it holds its last pose: 40 above the rest height
        // of 100.
        Assert.Equal((new Vector2(5, 140), true), (arm.AnchoredPosition, spark.Active));

        animator.Speed = 0;
        animator.Play("wave", from: 0.5f);
        world.Seconds(1);
        // Speed 0 freezes the clip at 0.5. The height is 100 + 20, measured from the rest and not
        // from the 140 where the first play ended; the eased angle is 0.5 * 0.5 * 90 = 22.5.
        Assert.Equal((new Vector2(5, 120), 22.5f), (arm.AnchoredPosition, arm.LocalRotation));
        Assert.Equal((0.5f, true), (root.Require<CanvasGroup>().Alpha, spark.Active));
    }

    [Fact]
    public void RaisesEachEventOnceInOrderOfTime()
    {
        using var world = new TestWorld();
        var clip = new AnimationClip("clip", 0.5f)
            .AddEvent("end", 0.5f).AddEvent("start", 0).AddEvent("middle", 0.25f);
        var (animator, listener) = (new Animator { Clips = [clip], Speed = 0.5f }, new Listener());
        animator.Completed += () => listener.Heard.Add("done");
        Group().With(animator).With(listener).Spawn(world.Root);

        animator.Play("clip");
        // At half speed the clip takes 1 second. The wait is more than twice that, so a clip that
        // started over would repeat its events.
        world.Seconds(2.2);

        Assert.Equal(["start", "middle", "end", "done"], listener.Heard);
    }

    [Fact]
    public void TheEndOfAClipMayStartAnotherOrDeactivateTheObject()
    {
        using var world = new TestWorld();
        var animator = new Animator { Clips = [new("in", 0.1f), new("out", 0.1f)] };
        var root = Group().With(animator).Spawn(world.Root);
        animator.Completed += () =>
        {
            // Current still names the clip that has just ended while Completed is raised.
            if (animator.Current?.Name == "in")
                animator.Play("out");
            else
                root.SetActive(false);
        };

        animator.Play("in");
        // Ends the first clip at 0.1 and leaves the second under way; the next 0.15 passes the 0.2
        // that both need.
        world.Seconds(0.15);
        Assert.True(root.Active);
        world.Seconds(0.15);
        Assert.False(root.Active);
    }

    private sealed class Listener : Component, IClipEventListener
    {
        public List<string> Heard { get; } = [];

        public void OnClipEvent(string name) => Heard.Add(name);
    }
}
