/*
 * Compares two pictures of one scene: one kept in a bitmap and redrawn only where the runtime
 * finds a change, the other drawn whole each time. Check holds both; its Draw brings the kept one
 * up to date and must come before Matches, which draws the whole one and compares the bytes. The
 * first test makes one change of each kind and follows it for 40 frames. The second covers
 * graphics that settle, which may lag behind their true place until they have moved far enough.
 * The pictures are a fifth of the screen's size, so five units make a pixel.
 */
using SkiaSharp;

namespace Pombix.Engine.Tests;

/// <summary>A picture kept from frame to frame, drawn only where it changed, shows what a whole one does.</summary>
public sealed class ChangedDrawingTests
{
    private const int Width = 216;
    private const int Height = 384;

    private static readonly Sprite Dot = Sprite.FromSvg("dot", """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
          <rect width="100" height="100" fill="#0a0"/>
        </svg>
        """);

    public static TheoryData<string> Changes =>
        [
            "move", "recolour", "hide", "reorder", "sprite", "text", "fade", "refade", "raise", "switch off", "grow",
            "clip", "particles", "widen", "none",
        ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void APictureDrawnWhereItChangedMatchesAWholeOne(string change)
    {
        using var world = new TestWorld();
        new SceneObject().Sized(1080, 1920).Spawn(world.Root).Add(new Image { Color = new Color(0.9f, 0.9f, 0.8f) });
        var red = Box(new Color(1, 0, 0)).At(-100, 0).Spawn(world.Root);
        var blue = Box(new Color(0, 0, 1)).At(100, 100).Spawn(world.Root);
        // At 305 wide the edges lie at pixels 97.5 and 158.5, and two units more put them at 97.3
        // and 158.7. Both widths touch pixels 97 to 158, so only the edges' shade changes. At 300
        // the edges would lie on whole pixels, and widening would touch new ones.
        if (change == "widen")
            blue.Transform.Width = 305;
        // The group is there from the start, so that the change is to its opacity alone; the
        // canvas below likewise, for its order.
        if (change == "refade")
            red.Add(new CanvasGroup());
        if (change == "raise")
            red.Add(new Canvas());
        var clipped = new SceneObject().Sized(300).At(0, -500).With(new Clip()).Spawn(world.Root);
        Box(new Color(0, 0.5f, 0)).At(120, 0).Spawn(clipped.Transform);
        var label = new SceneObject().Sized(600, 120).At(0, 600).Spawn(world.Root).Add(new Label { Text = "Pombix" });
        var sparks = new SceneObject().Sized(10).At(0, 300).Spawn(world.Root)
            .Add(new ParticleEmitter { Burst = 20, Speed = 400, Lifetime = 0.5f, Size = 30, Duration = 1 });

        // An emitter plays as it is enabled.
        using var check = new Check(world.Runtime);
        // Sixty frames are a second, longer than the half second that a spark lives, so the first
        // burst is gone before the picture is taken as settled.
        world.Frames(60);
        check.Draw();
        world.Frames();
        // The first drawing fills the empty bitmap. Only from here on does a drawing mean that
        // something changed.
        Assert.False(check.Draw(), "an unchanged frame drew");

        switch (change)
        {
            case "move": red.Transform.LocalPosition += new Vector2(150, -120); break;
            case "recolour": blue.Get<Image>()!.Color = new Color(1, 1, 0); break;
            case "hide": blue.SetActive(false); break;
            case "reorder": red.Transform.BringToFront(); break;
            case "sprite": red.Get<Image>()!.Sprite = Dot; break;
            case "text": label.Text = "Pombix!"; break;
            case "fade": red.Add(new CanvasGroup { Alpha = 0.5f }); break;
            case "refade": red.Get<CanvasGroup>()!.Alpha = 0.5f; break;
            case "raise": red.Get<Canvas>()!.SortingOrder = 1; break;
            case "switch off": blue.Get<Image>()!.Enabled = false; break;
            case "grow": blue.Transform.LocalScale = new Vector2(1.3f); break;
            case "clip": clipped.Transform.LocalPosition += new Vector2(60, 0); break;
            case "particles": sparks.Play(); break;

            // A fifth of a pixel to each side, which leaves the pixels that it touches the same.
            case "widen": blue.Transform.Width += 2; break;
        }

        for (var frame = 0; frame < 40; frame++)
        {
            world.Frames();
            // Sparks live for 30 frames, and the next one wipes out the last.
            var drew = check.Draw();
            // A change is drawn in the first frame alone. Only the burst goes on, through frames 0
            // to 30, and then falls silent as well.
            Assert.Equal(change != "none" && frame == 0 || change == "particles" && frame <= 30, drew);
            // Checked in frames without drawing too, which catches a change that went unnoticed.
            Assert.True(check.Matches(), $"frame {frame} differs");
            // Without this, redrawing everything would pass.
            Assert.True(check.DrawnShare < 0.5, $"{check.DrawnShare:P0} drawn");
        }

    }

    [Fact]
    public void AGraphicThatSettlesIsDrawnAgainOnceItHasMovedHalfAPixelAndNeverTorn()
    {
        using var world = new TestWorld();
        new SceneObject().Sized(1080, 1920).Spawn(world.Root).Add(new Image { Color = new Color(0.9f, 0.9f, 0.8f) });
        var piece = new SceneObject().Sized(300).With(new Image { Sprite = Dot, Settles = true }).Spawn(world.Root);
        var other = Box(new Color(0, 0, 1)).At(250, 250).Spawn(world.Root);
        using var check = new Check(world.Runtime);
        world.Frames();
        check.Draw();

        // A unit is a fifth of a pixel here, kept to a quarter; a tenth of a degree turns a corner by a twelfth.
        var drawn = new List<int>();
        for (var nudge = 1; nudge <= 6; nudge++)
        {
            piece.Transform.LocalPosition += new Vector2(1, 0);
            piece.Transform.LocalRotation = nudge * 0.1f;
            world.Frames();
            if (check.Draw())
            {
                drawn.Add(nudge);
                Assert.True(check.Matches(), $"nudge {nudge} drew it elsewhere");
            }
        }

        // Rounded to quarters, the moves come to 0.25, 0.5, 0.5, 0.75, 1 and 1.25 pixels. The
        // second is half a pixel from the start and the fifth half a pixel from the second. The
        // fourth is only a quarter from the second, and the turn since then does not make up the
        // rest.
        Assert.Equal([2, 5], drawn);

        // Where another graphic is drawn over part of it, it is drawn where the rest of it shows: as at the fifth.
        other.Transform.LocalPosition += new Vector2(-40, 0);
        world.Frames();
        Assert.True(check.Draw());
        (piece.Transform.LocalPosition, piece.Transform.LocalRotation) = (new Vector2(5, 0), 0.5f);
        // The piece stood at the sixth nudge while the patch was drawn. It is set back to the
        // fifth only now, so that the whole picture shows it where the kept one must still have
        // it.
        Assert.True(check.Matches(), "it was torn");
    }

    private static SceneObject Box(Color color) => new SceneObject().Sized(300).With(new Image { Color = color });

    private sealed class Check(Runtime runtime) : IDisposable
    {
        private readonly SKBitmap _kept = new(Width, Height);
        private readonly SKBitmap _whole = new(Width, Height);
        private readonly List<SKRectI> _changed = [];

        /// <summary>
        /// Areas that overlap count twice, so this is never less than the true share.
        /// </summary>
        public double DrawnShare => _changed.Sum(area => (double)area.Width * area.Height) / (Width * Height);

        public bool Draw()
        {
            using var canvas = new SKCanvas(_kept);
            // The bitmap is not cleared: what lies outside the changed areas has to be left over
            // from earlier calls.
            return runtime.DrawChanges(canvas, Width, Height, _changed);
        }

        public bool Matches()
        {
            using var canvas = new SKCanvas(_whole);
            runtime.Draw(canvas, Width, Height);
            return _kept.GetPixelSpan().SequenceEqual(_whole.GetPixelSpan());
        }

        public void Dispose()
        {
            _kept.Dispose();
            _whole.Dispose();
        }
    }
}
