/*
 * Checks the timing, order, lifetime and reuse of tweens and sequences, and the values of curves.
 * Each tween test starts them in a TestWorld and ticks frames of 1/60 second, so durations are
 * whole numbers of frames: 0.1 seconds are six. Completion callbacks write to a counter or a list,
 * which shows both whether and in which order they ran. Curves are evaluated directly, without a
 * world.
 */
namespace Pombix.Engine.Tests;

public sealed class TweenTests
{
    /// <summary>
    /// Null leaves the default ease in place, which has covered 75 percent at half time. InQuart
    /// gives 0.5 to the fourth, 6.25 percent; the Back eases overshoot, so they leave the range
    /// from 0 to 100.
    /// </summary>
    [Theory]
    [InlineData(null, 75)]
    [InlineData(Ease.Linear, 50)]
    [InlineData(Ease.InQuart, 6.25)]
    [InlineData(Ease.InBack, -8.77)]
    [InlineData(Ease.OutBack, 108.77)]
    public void FollowsItsEaseAndEndsExactlyOnTime(Ease? ease, double halfway)
    {
        using var world = new TestWorld();
        var box = SceneObject.Create("box", world.Root).Transform;
        var completions = 0;
        var tween = box.TweenLocalPositionX(100, 0.2f).OnComplete(() => completions++);
        if (ease is not null)
            tween.SetEase(ease.Value);

        // 0.2 seconds are twelve frames: six to the middle, five more without completion, and the
        // twelfth ends it. The end value is compared exactly, so no rounding from adding up frame
        // times may remain.
        world.Frames(6);
        Assert.Equal(halfway, box.LocalPosition.X, 0.01);
        world.Frames(5);
        Assert.Equal(0, completions);
        world.Frames();
        Assert.Equal((100, 1), (box.LocalPosition.X, completions));
    }

    [Fact]
    public void SurvivesDeactivationButEndsQuietlyWithItsTarget()
    {
        using var world = new TestWorld();
        var (hidden, doomed) = (SceneObject.Create("hidden", world.Root), SceneObject.Create("doomed", world.Root));
        var completed = new List<string>();
        foreach (var item in new[] { hidden, doomed })
            item.Transform.TweenScale(2, 0.1f).OnComplete(() => completed.Add(item.Name));

        hidden.SetActive(false);
        doomed.Destroy();
        world.Seconds(0.2);

        // The hidden object's tween runs to its end, while the destroyed one's stops without
        // calling its callback.
        Assert.Equal(["hidden"], completed);
    }

    [Fact]
    public void KillingTouchesOnlyItsTarget()
    {
        using var world = new TestWorld();
        var image = SceneObject.Create("image", world.Root).Add<Image>();
        var completed = new List<string>();
        image.Transform.TweenScale(2, 1).OnComplete(() => completed.Add("scale"));
        image.TweenAlpha(0, 1).OnComplete(() => completed.Add("alpha"));

        // The alpha tween belongs to the image and the scale tween to its transform, so only the
        // latter stops, although both sit on one object. No frame has passed yet, so the scale is
        // still one: killing does not jump to the end.
        image.Transform.KillTweens();
        world.Seconds(2);

        Assert.Equal(["alpha"], completed);
        Assert.Equal(Vector2.One, image.Transform.LocalScale);
    }

    [Fact]
    public void AFailingCallbackEndsOnlyItself()
    {
        using var world = new TestWorld();
        var value = 0f;
        // This one throws whenever it sets its value, so it has to be dropped at the first
        // failure; running on, it would add a crash per frame and the count would pass two.
        Tween.Value(world.Root, 0, 1, 0.1f, _ => throw new InvalidOperationException());
        Tween.Value(world.Root, 0, 1, 0.1f, _ => { }).OnComplete(() => throw new InvalidOperationException());
        Tween.Value(world.Root, 2, 5, 0.1f, next => value = next);

        world.Frames(6);

        Assert.Equal((5, 2), (value, world.Crashes.Count));
        world.Crashes.Clear();
    }

    // A kept tween stands for a new one: renewed before it has left the runner, it must still run after the tweens
    // that started before it, as a new one would, and the last one to run has the last word.
    [Fact]
    public void ARenewedTweenRunsAfterThoseThatStartedBeforeIt()
    {
        using var world = new TestWorld();
        var box = SceneObject.Create("box", world.Root).Transform;
        void MoveTo(float x) => box.LocalPosition = new Vector2(x, 0);
        var ends = 0;
        var kept = Tween.Value(box, 0, 10, 0.1f, MoveTo).OnComplete(() => ends++);
        world.Frames();

        kept.Kill();
        Tween.Value(box, 0, 100, 0.1f, MoveTo);
        kept.Renew();
        world.Frames(7);
        // Both tweens end in the same frame and write the same position. The renewed one writes
        // last and leaves 10; in its old place it would have been overwritten with 100. The killed
        // run must not count as an end.
        Assert.Equal((10, 1), (box.LocalPosition.X, ends));
    }

    [Fact]
    public void AKeptSequenceReplaysWithANewCallback()
    {
        using var world = new TestWorld();
        var piece = new SceneObject().Scaled(0).Spawn(world.Root).Transform;
        var ends = new List<int>();
        var pop = new Sequence(piece).Append(piece.TweenScale(1.5f, 0.15f)).Append(piece.TweenScale(1, 0.1f));

        foreach (var play in new[] { 1, 2 })
        {
            pop.OnComplete(() => ends.Add(play)).Restart();
            world.Frames();
            // Each play has to start from 0 again. Starting from the 1 that the first play left
            // behind, the second would already be above this range.
            Assert.InRange(piece.LocalScale.X, 0.1, 0.5);
            world.Frames(8);
            // Nine frames make up the first step of 0.15 seconds, and the next six the second of
            // 0.1.
            Assert.Equal(1.5, piece.LocalScale.X, 0.001);
            world.Frames(6);
            Assert.Equal(1, piece.LocalScale.X);
        }

        // The new callback replaces the one before; if it were added, the second play would log 1
        // again.
        Assert.Equal([1, 2], ends);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASequenceRunsItsStepsInOrderOfTimeEvenWhenCutShort(bool complete)
    {
        using var world = new TestWorld();
        var log = new List<string>();
        Tween Step(string name, float seconds) => world.Root.TweenScale(2, seconds).OnComplete(() => log.Add(name));
        // The joined step starts with the first and ends at 0.2 seconds. The last step waits for
        // it and ends at 0.25; following the first directly, it would end at 0.15, before the
        // joined one.
        var sequence = new Sequence(world.Root)
            .Append(Step("first", 0.1f)).Join(Step("joined", 0.2f)).Append(Step("last", 0.05f))
            .OnComplete(() => log.Add("end"));

        if (complete)
            sequence.Complete();
        else
            world.Seconds(0.3);

        Assert.Equal(["first", "joined", "last", "end"], log);
    }

    [Fact]
    public void ACurveIsClampedAndEachKeyShapesTheStretchBeforeIt()
    {
        var curve = new Curve((0, 2), (1, 4), (2, 0, Ease.InQuad));

        // Before the first key and after the last the curve holds their values. At 1.5 the InQuad
        // of the last key has covered a quarter of the way from 4 to 0, which gives 3; linear
        // would give 2. Keys out of order are refused.
        Assert.Equal([2, 3, 4, 3, 0], new[] { -1, 0.5f, 1, 1.5f, 9 }.Select(curve.Evaluate));
        Assert.Throws<ArgumentException>(() => new Curve((1, 0), (0, 1)));
    }
}
