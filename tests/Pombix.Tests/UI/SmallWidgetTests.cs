/*
 * Tests small interface components one at a time: sprite fitting, floating text, layout,
 * followers, blinking, a texture slot, a filled bar and animator callbacks. A typical test opens a
 * GameWorld, builds a tiny tree, runs a counted number of frames and compares the resulting state.
 * The frame counts matter, because they place a check before, in the middle of or after an
 * animation. The sprite test needs neither a world nor a frame, as SetSprite fits at once.
 */
using System.Numerics;
using Pombix.Engine;
using SkiaSharp;
using static Pombix.Engine.TreeBuilding;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class SmallWidgetTests
{
    /// <summary>
    /// The sprite keeps its proportions and its tighter side comes to 95 of the parent's 100. For
    /// 200 by 100 the scale is 95 / 200 = 0.475, which gives 95 by 47.5. With shrinkOnly a sprite
    /// that already fits keeps its own size, as 50 by 40 does, but 50 by 200 is still scaled by
    /// 0.475.
    /// </summary>
    [Theory]
    [InlineData(200, 100, false, 95, 47.5f)]
    [InlineData(50, 40, false, 95, 76)]
    [InlineData(50, 40, true, 50, 40)]
    [InlineData(50, 200, true, 23.75f, 95)]
    public void ASpriteIsFittedIntoItsParent(int width, int height, bool shrinkOnly, float fittedX, float fittedY)
    {
        var fitter = new GImage_SizeAdaptive { isSizeExceeds_SetNativeSize = shrinkOnly };
        Group(Group().With(new Image()).With(fitter)).Sized(100);

        fitter.SetSprite(Sprite.FromSvg("sprite", $"<svg width='{width}' height='{height}'/>"));

        Assert.Equal(0, Vector2.Distance(new Vector2(fittedX, fittedY), fitter.Transform.Size), 0.001f);
    }

    [Fact]
    public void FloatingTextRisesAndFadesEvenWhenShownAgainHalfWay()
    {
        using var world = new GameWorld();
        var (label, floating) = (new Label(), new GFloatingText());
        Group().Sized(100, 40).With(label).With(floating).Spawn();
        floating.ShowFloating(8);
        world.Frames(40);

        // The first run is 40 frames old here. The second call must put text, alpha and height
        // back to their start at once, and the later checks count their frames from this call, so
        // a leftover of the first run would show up in them.
        floating.ShowFloating(3);
        Assert.Equal(("+3s", 0, -40), (label.Text, label.Alpha, label.Transform.LocalPosition.Y));
        world.Frames(30);
        Assert.Equal(1, label.Alpha, 0.01f);
        world.Frames(32);
        Assert.Equal((0, 40), (label.Alpha, label.Transform.LocalPosition.Y));
    }

    [Fact]
    public void AFloatingTextMadeAheadShowsBonusesOfEitherLengthAsAFreshLabelDoes()
    {
        using var world = new GameWorld();
        var (label, floating) = (new Label(), new GFloatingText());
        Group().Sized(100, 40).With(label).With(floating).Spawn();
        ((Game.ObjPool.IMadeAhead)floating).OnMadeAhead();
        Assert.Equal("+0s", label.ShownText);

        // The bonuses switch between two digits and one, so the label made ahead with "+0s" has to
        // grow and shrink again without keeping an old width.
        foreach (var bonus in new[] { 12, 7, 99, 3 })
        {
            var fresh = new Label { Text = $"+{bonus}s" };
            Group().Sized(100, 40).With(fresh).Spawn();
            floating.ShowFloating(bonus);
            world.Frames();
            Assert.Equal((fresh.ShownText, fresh.PreferredWidth), (label.ShownText, label.PreferredWidth));
        }
    }

    /// <summary>
    /// The inactive child keeps its place in the flow. In the first case the children are 10 apart
    /// inside a padding of 5: the first spans 5 to 45, the hidden one 55 to 115 with its centre at
    /// 85, and the third, 130 wide, no longer fits and wraps to 55 below the top. It ends at 95, so
    /// the height grows from 90 to 100 while the width stays 120.
    /// </summary>
    [Theory]
    [InlineData(Axis.Horizontal, Axis.Horizontal, new[] { 25, -25, 85, -15, 70, -75 }, 120, 100)]
    [InlineData(Axis.Vertical, Axis.Vertical, new[] { 25, -25, 35, -65, 140, -25 }, 210, 90)]
    [InlineData(Axis.Vertical, Axis.Horizontal, new[] { 35, -25, 45, -65, 135, -25 }, 205, 90)]
    public void AFlowWrapsAndTakesTheSizeItNeeds(Axis create, Axis sort, int[] centres, int width, int height)
    {
        using var world = new GameWorld();
        var flow = new GIrregularLayoutGroup { createAxis = create, sortAxis = sort, padding = Insets.All(5) };
        Group(Group().Sized(40), Group().Sized(60, 20).Inactive(), Group().Sized(130, 40))
            .Sized(120, 90).With(flow).Spawn();

        world.Frames();

        var positions = flow.Transform.Children.Select(child => child.AnchoredPosition);
        Assert.Equal(centres, positions.SelectMany(at => new[] { (int)at.X, (int)at.Y }));
        Assert.Equal(new Vector2(width, height), flow.Transform.Size);
    }

    [Fact]
    public void FollowersAndLimitsSettleByThemselves()
    {
        using var world = new GameWorld();
        var leader = Group().Sized(400, 30).Spawn().Transform;
        var follower = Group().At(5, 0)
            .With(new GFollow { followTrans = leader }).With(new UISizeFollow { follow = leader });
        var column = Group().Sized(7).With(new GSetSize { aim = leader, axis = Axis.Vertical });
        var text = Group().With(new Label { Text = new string('W', 40) }).With(new SizeFitter { Horizontal = true });
        var row = Group(Group().Sized(20).At(-30, 0), Group().Sized(40).At(100, 0)).At(7, 7).With(new GUICentering());
        Group(follower, column, text.With(new UIMaxSize { max = 300 }), row).Spawn();

        // This frame lets the components take their first measure before the leader changes. The
        // follower keeps its offset of 5 and so ends at 15, whereas the column keeps the height of
        // 30 it took here and does not go on to 50.
        world.Frames();
        (leader.AnchoredPosition, leader.Height) = (new Vector2(10, 20), 50);
        world.Frames(2);

        Assert.Equal(new Vector2(15, 20), follower.Transform.AnchoredPosition);
        Assert.Equal(leader.Size, follower.Transform.Size);
        Assert.Equal(new Vector2(7, 30), column.Transform.Size);
        Assert.Equal(300, text.Transform.Width);
        // The children span -40 to 120, so their middle is at 40 and the row moves to -40 to
        // centre them. Its own start at (7, 7) is replaced, not added.
        Assert.Equal(new Vector2(-40, 0), row.Transform.LocalPosition);
    }

    [Fact]
    public void EnablingABlinkAgainDoesNotRestartIt()
    {
        using var world = new GameWorld();
        var line = SceneObject.Create("Line").Add<CanvasGroup>();
        var display = SceneObject.Create("Display").Add(new LoopDisplay { obj_Line = line });

        display.Enable();
        world.Frames(30);
        // A restart would throw the blink back to its beginning, and the alpha one frame later
        // would not be the 1 that the running blink has reached.
        display.Enable();
        world.Frames();
        Assert.Equal(1, line.Alpha, 0.01f);

        display.Disable(isForce: true);
        Assert.False(line.SceneObject.Active);
    }

    [Fact]
    public void ATextureSlotDestroysOnlyWhatItReplaces()
    {
        using var world = new GameWorld();
        var (first, second) = (BitmapTexture.Blank(Vector2.One), BitmapTexture.Blank(Vector2.One));
        var (cancel, empty) = (new Button(), new SceneObject());
        var slot = new GImgLoader { rawImage = new RawImage(), btn_Cancel = cancel, gameobject_Textureless = empty };
        Group().With(slot).Spawn();

        slot.SetImg(first);
        // Setting the same texture again must not destroy it, or the slot would go on showing a
        // dead texture.
        slot.SetImg(first);
        Assert.Equal((false, false), (first.IsDestroyed, empty.Active));
        slot.SetImg(second);
        Assert.True(first.IsDestroyed);
        cancel.Clicked!();
        Assert.Equal((true, true, false), (second.IsDestroyed, empty.Active, slot.IsHaveImg()));
    }

    /// <summary>
    /// x runs along the bar from its left end and y from its midline. At a fill of 0.5 the colour
    /// ends at 500 in an arc of radius 100 around 400, so (490, 90) is 127 from that centre and
    /// stays empty. At 0.05 the track's own arc around 100 decides: (10, 70) is 114 away and thus
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 490, 0, true)]
    [InlineData(0.5f, 490, 90, false)] // The leading end is round.
    [InlineData(0.5f, 510, 0, false)]
    [InlineData(0.05f, 25, 0, true)]
    [InlineData(0.05f, 10, 70, false)] // Nothing sticks out of the track's own round end.
    public void ABarKeepsItsRoundEndsAsItEmpties(float fill, int x, int y, bool isFilled)
    {
        using var world = new GameWorld();
        var bar = new SlicedFilledImage { Color = new Color(1, 0, 0), CornerRadius = 100, FillAmount = fill };
        Group(Group().Sized(1000, 200).With(bar)).With(new Canvas()).With(new CanvasScaler()).Spawn();
        world.Frames();

        using var picture = SKBitmap.Decode(Screen.CapturePng());

        // The bar's left end is at 40 and its midline at 960 in the captured picture.
        Assert.Equal(isFilled, picture.GetPixel(40 + x, 960 + y) == SKColors.Red);
    }

    [Fact]
    public void AnEndCallbackRunsOnceAndMayChainTheNextState()
    {
        using var world = new GameWorld();
        List<string> calls = [];
        var animator = SceneObject.Create("Actor").Add(
            new Animator { Clips = [new AnimationClip("in", 0.1f), new AnimationClip("idle", 0.1f)] });
        var ends = 0;
        animator.AddOverCall((_, _) => ends++);
        void Chain() => animator.Play("idle", () => calls.Add("idle"));

        // A state without a clip still gets its callback, so a caller that waits for the end is
        // not left hanging, but it does not count towards ends.
        animator.Play("missing", () => calls.Add("missing"));
        animator.Play("in", Chain);
        // Asking again for the state that is already playing must not make Chain run twice. A clip
        // of 0.1 seconds lasts about 6 frames, so after 9 frames "in" is over and the chained
        // "idle" is still playing.
        animator.Play("in", Chain);
        world.Frames(9);
        Assert.Equal(["missing"], calls);
        world.Frames(18);

        Assert.Equal(["missing", "idle"], calls);
        Assert.Equal(2, ends);
    }
}
