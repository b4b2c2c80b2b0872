/*
 * Checks drawn pixels, either against what SkiaSharp draws by itself or at chosen points of a
 * small scene. The first two tests work on rasters directly, with a holder and a copier that they
 * pass in and own. The others spawn objects in a world and read single pixels or whole bitmaps.
 * Positions are in screen units with Y upwards and the middle at (540, 960), and the colour of an
 * empty spot is read first where a test must tell that nothing was drawn.
 */
using SkiaSharp;

namespace Pombix.Engine.Tests;

public sealed class DrawingTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private static readonly Sprite Flag = Sprite.FromSvg("flag", """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 10 10">
          <g id="top"><rect width="10" height="2" fill="#f00"/></g>
          <g id="bottom" display="none"><rect y="8" width="10" height="2" fill="#00f"/></g>
        </svg>
        """);

    [Theory]
    [InlineData(37, 53)]
    [InlineData(700, 500)]
    public void ARasterHoldsThePixelsThatACanvasOnABitmapDraws(int width, int height)
    {
        var ring = Sprite.FromSvg("ring", """
            <svg xmlns="http://www.w3.org/2000/svg" width="70" height="50">
              <defs>
                <radialGradient id="g">
                  <stop offset="0" stop-color="#fc0"/><stop offset="1" stop-color="#30f" stop-opacity="0.4"/>
                </radialGradient>
              </defs>
              <circle cx="35" cy="25" r="14" fill="url(#g)" stroke="#000" stroke-width="1.5"/>
            </svg>
            """);
        using var drawn = ring.Rasterize(width, height);
        using var holder = new SKBitmap();
        using var copier = new SKPixmap();
        using var raster = new Raster(ring, width, height, holder, copier);

        using var kept = new SKPixmap();
        Assert.True(raster.PeekPixels(kept));
        var rowBytes = width * 4;
        Assert.Equal((width, raster.Rows, rowBytes), (kept.Width, kept.Height, kept.RowBytes));
        // A large raster keeps only the rows from Top on, so the full drawing is cut to the same
        // rows. At 700 by 500 the ring is drawn ten times its size and covers about rows 102 to
        // 398; the rest is blank.
        Assert.Equal(drawn.GetPixelSpan().Slice(raster.Top * rowBytes, raster.Rows * rowBytes), kept.GetPixelSpan());
        Assert.Equal(raster.IsLarge, raster.Rows < height);
        // The holder is only borrowed, and must not be left holding the pixels.
        Assert.True(holder.IsEmpty);
    }

    [Theory]
    [InlineData("ring", 37)]
    [InlineData("ring", 1000)] // Trimmed to the rows that show anything.
    [InlineData("flag", 64)] // Opaque.
    public void ATintedCopyHoldsThePixelsThatTheLibrarysTintDraws(string name, int size)
    {
        var sprite = name == "flag" ? Flag.Part("top") : Sprite.FromSvg("ring", """
            <svg xmlns="http://www.w3.org/2000/svg" width="70" height="50">
              <circle cx="35" cy="25" r="14" fill="#fc0" fill-opacity="0.7" stroke="#30f" stroke-width="1.5"/>
            </svg>
            """);
        using var holder = new SKBitmap();
        using var copier = new SKPixmap();
        using var plain = new Raster(sprite, size, size / 5, holder, copier);
        var hue = new SKColor(0x60, 0xd0, 0xff);
        // Made from the plain raster's pixels, not by drawing the sprite again, so it has to take
        // over the same rows.
        using var tinted = new Raster(plain, hue, holder, copier);

        using var kept = new SKPixmap();
        Assert.True(plain.PeekPixels(kept));
        using var surface = SKSurface.Create(kept.Info);
        // Copied, because the pixmap is pointed at the tinted raster further down while the plain
        // pixels are still needed.
        using var plainImage = SKImage.FromPixelCopy(kept);
        using var filter = SKColorFilter.CreateBlendMode(hue, SKBlendMode.Modulate);
        // Src replaces the surface's pixels instead of blending with them, so that partly clear
        // ones come out as the filter made them.
        using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(plainImage, 0, 0, SKSamplingOptions.Default, paint);
        using var expected = surface.PeekPixels();

        Assert.True(tinted.PeekPixels(kept));
        Assert.Equal((plain.Top, plain.Rows, plain.Alpha), (tinted.Top, tinted.Rows, tinted.Alpha));
        Assert.Equal(expected.GetPixelSpan(), kept.GetPixelSpan());
        // Shows that the tint changed something; otherwise two untinted pictures would pass as
        // equal.
        Assert.False(plainImage.PeekPixels().GetPixelSpan().SequenceEqual(kept.GetPixelSpan()));
        Assert.True(holder.IsEmpty);
    }

    [Fact]
    public void CanvasesOverrideTreeOrderAndGroupsFade()
    {
        using var world = new TestWorld();
        var red = Box(Red).With(new Canvas { SortingOrder = 1 }).Spawn(world.Root);
        Box(Blue).Spawn(world.Root);
        // Blue comes later in the tree and would cover red, but red's canvas has the higher order.
        Assert.Equal(SKColors.Red, world.Pixel(540, 960));

        red.Add(new CanvasGroup { Alpha = 0.5f });
        // Half of the blue behind shows through: 255 * 0.5 = 127.5.
        Assert.InRange(world.Pixel(540, 960).Blue, 126, 129);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(1000)] // Large enough to be trimmed and copied rather than sampled.
    public void ASpriteIsUprightAndShowsHiddenGroupsOnlyAsParts(int size)
    {
        using var world = new TestWorld();
        var image = new SceneObject().Sized(size).Spawn(world.Root).Add(new Image { Sprite = Flag });
        // The strips are the outer fifths of the flag, so their middles lie two fifths of its size
        // from the centre: at 1040 and 880 for a size of 200.
        var (top, bottom) = (960 + size * 2 / 5, 960 - size * 2 / 5);
        var nothing = world.Pixel(0, 0);
        Assert.Equal((SKColors.Red, nothing), (world.Pixel(540, top), world.Pixel(540, bottom)));

        image.Sprite = Flag.Part("bottom");
        Assert.Equal((nothing, SKColors.Blue), (world.Pixel(540, top), world.Pixel(540, bottom)));
    }

    [Fact]
    public void SlicesKeepTheirSizeAndAFillUncoversItsShare()
    {
        using var world = new TestWorld();
        var nothing = world.Pixel(0, 0);
        new SceneObject().Sized(1000).Spawn(world.Root)
            .Add(new Image
            {
                Sprite = Flag,
                Slices = Insets.All(25),
                FillAmount = 0.25f,
                FillMode = FillMode.Clockwise,
            });

        // The image spans x 40 to 1040 and y 460 to 1460. The red strip, 20 of the sprite's 100
        // units, lies within the 25 that keep their size, so it covers y 1440 to 1460 only.
        // Stretched, it would be 200 high and reach 1420.
        Assert.Equal(SKColors.Red, world.Pixel(600, 1450));
        // A quarter clockwise from the top uncovers the upper right, so x 480 stays empty at the
        // strip's own height.
        Assert.Equal((nothing, nothing), (world.Pixel(600, 1420), world.Pixel(480, 1450)));
    }

    [Fact]
    public void ATextureShowsItsCamerasCanvasAndWhatHasLeftTheScreenForItsView()
    {
        using var world = new TestWorld();
        var nothing = world.Pixel(0, 0);
        var camera = SceneObject.Create("camera").Add(new Camera { DrawsToTexture = true, ViewSize = new Vector2(4) });
        Box(Red).Scaled(Screen.MetresPerUnit).At(1, 1).With(new Canvas { Camera = camera }).Spawn();
        new SceneObject().Sized(100).Docked(Anchor.BottomLeft).Spawn(world.Root)
            .Add(new RawImage { Texture = camera.Texture });

        // The camera sees 4 by 4 units of the world in an image of 100, so each takes 25. The box
        // at (1, 1) shows at 50 + 25 = 75, and the screen itself does not show it.
        Assert.Equal(SKColors.Red, world.Pixel(75, 75));
        Assert.Equal((nothing, nothing), (world.Pixel(25, 25), world.Pixel(640, 1060)));

        camera.Transform.Position = new Vector2(-100);
        // This box belongs to the screen's tree but lies far outside it, one unit down and left of
        // the camera, hence at 50 - 25 = 25.
        Box(Red).Spawn(world.Root).Transform.Position = new Vector2(-101);
        Assert.Equal((SKColors.Red, nothing), (world.Pixel(25, 25), world.Pixel(75, 75)));
    }

    [Fact]
    public void ASpriteKeptTurnedLooksAsOneSampledTurnedWhereverItMoves()
    {
        using var world = new TestWorld();
        var image = new Image { Sprite = Flag, Color = new Color(1, 1, 1, 0.8f) };
        var item = new SceneObject().Sized(236).At(-123.4f, 56.7f).Rotated(12).With(image).Spawn(world.Root);
        // At 547 pixels for 1080 units no edge falls neatly on a pixel, and each step moves the
        // sprite by about half of one.
        using var sampled = new SKBitmap(547, 972);
        using var kept = new SKBitmap(547, 972);

        // It is drawn from a kept picture from the second frame that finds it turned as before.
        for (var step = 0; step < 5; step++)
        {
            item.Transform.LocalPosition += new Vector2(0, 1);
            foreach (var (keepsTurn, bitmap) in new[] { (false, sampled), (true, kept) })
            {
                image.KeepsTurn = keepsTurn;
                world.Frames();
                using var canvas = new SKCanvas(bitmap);
                world.Runtime.Draw(canvas, bitmap.Width, bitmap.Height);
            }

            var a = sampled.GetPixelSpan();
            var b = kept.GetPixelSpan();
            var worst = 0;
            for (var i = 0; i < a.Length; i++)
                worst = Math.Max(worst, Math.Abs(a[i] - b[i]));
            // The two ways round differently, so each byte may be off by two.
            Assert.InRange(worst, 0, 2);
        }
    }

    private static SceneObject Box(Color color) => new SceneObject().Sized(200).With(new Image { Color = color });
}
