/*
 * Checks the engine's own picture drawing against Skia by drawing the same thing twice and
 * comparing the results. The first test goes through a painter, with its SamplesTurned switch on
 * and then off, and compares whole pictures. The other two call TurnedCopy directly on random
 * input, drawing into byte buffers that carry guard bytes and padded rows around the pixels. Both
 * buffers of a round start as equal copies, so a difference at the end comes from the drawing. The
 * random generators have fixed seeds, so a round named in a failure comes back on the next run.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pombix.Engine.Tests;

/// <summary>Turned pictures drawn by the engine's sampler must look as Skia draws them, to a shade.</summary>
public sealed class TurnedCopyTests
{
    private static readonly Sprite Ball = Sprite.FromSvg("ball", """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64">
          <circle cx="32" cy="32" r="30" fill="#e08030"/>
          <rect x="14" y="20" width="9" height="5" fill="#102040"/>
          <circle cx="44" cy="40" r="7" fill="#ffffff" fill-opacity="0.6"/>
        </svg>
        """);

    // Fills its picture to the edges, so that what lies beyond them shows.
    private static readonly Sprite Tile = Sprite.FromSvg("tile", """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="30">
          <rect width="40" height="30" fill="#3070d0"/>
          <rect x="5" y="5" width="12" height="8" fill="#f0e020"/>
        </svg>
        """);

    [Fact]
    public void TurnedScaledPlacedFadedAndTintedPicturesMatchSkia()
    {
        using var engine = Draw(samplesTurned: true);
        using var skia = Draw(samplesTurned: false);
        var (most, drawn) = (0, 0);
        for (var y = 0; y < engine.Height; y++)
        {
            for (var x = 0; x < engine.Width; x++)
            {
                var (a, b) = (engine.GetPixel(x, y), skia.GetPixel(x, y));
                // The worst of the four channels stands for the pixel, so an error in one channel
                // isn't averaged away by the other three.
                var off = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
                    Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
                most = Math.Max(most, off);
                drawn += b != Background ? 1 : 0;
            }
        }

        // Two blank pictures would match perfectly, so the count of pixels that Skia changed, out
        // of 65,536, must show that the pieces were really drawn.
        Assert.InRange(drawn, 10_000, 30_000);

        // Rounding differs by a shade; sampling half a pixel off is tens of shades off along every edge.
        Assert.InRange(most, 0, 3);
    }

    /// <summary>
    /// Random pictures under random turns, scales from a hundredth to a million, shifts, clips and canvases whose
    /// rows are wider than their pixels: the sampler must touch nothing beyond the canvas's pixels, and must draw as
    /// Skia does but for a pixel here and there along an edge that crosses the clip, where Skia cuts the edge first.
    /// </summary>
    [Fact]
    public void RandomPlacementsStayInsideTheCanvasAndMatchSkia()
    {
        const int Guard = 64;
        var random = new Random(7);
        // One sampler serves all the rounds, so whatever it keeps between calls meets pictures and
        // canvases of other sizes.
        using var turned = new TurnedCopy();
        var faults = new List<string>();
        for (var round = 0; round < 400; round++)
        {
            var (width, height) = (random.Next(1, 40), random.Next(1, 40));
            var opaque = random.Next(4) == 0;
            using var bitmap = new SKBitmap(
                width, height, SKColorType.Bgra8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
            var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            for (var i = 0; i < pixels.Length; i++)
                pixels[i] = Premultiplied(random, opaque ? 255 : random.Next(2) == 0 ? 255 : random.Next(256));
            using var image = SKImage.FromBitmap(bitmap);

            // The exponent runs from -2 to 6, which spreads the scales evenly over their
            // magnitudes; a plain random factor would hardly ever give a tiny one.
            var scale = MathF.Pow(10, random.NextSingle() * 8 - 2);
            var (sin, cos) = MathF.SinCos(random.NextSingle() * 7);
            // The values go row by row: a point (x, y) lands at cos * scale * x - sin * scale * y
            // plus the shift across, and likewise down. The last three leave out any perspective.
            var placement = new SKMatrix(
                cos * scale, -sin * scale, random.NextSingle() * 400 - 100,
                sin * scale, cos * scale, random.NextSingle() * 300 - 80, 0, 0, 1);
            var (across, down) = (random.Next(1, 200), random.Next(1, 150));
            var rowBytes = 4 * (across + random.Next(0, 5));
            // Three kinds of clip: none, a whole-pixel rectangle that may hang off the canvas or
            // have no width or height, and one smaller than a single pixel.
            SKRect? clip = random.Next(3) switch
            {
                0 => null,
                1 => SKRect.Create(
                    random.Next(-20, across), random.Next(-20, down), random.Next(100), random.Next(100)),
                _ => SKRect.Create(random.Next(-20, across), random.Next(-20, down), 0.5f, 0.7f),
            };
            var alpha = (byte)random.Next(1, 256);

            var mine = new byte[2 * Guard + rowBytes * down];
            // Neighbouring bytes get different values, such as 11, 48 and 85, so a stray write is
            // unlikely to leave guards or padding as they were. The rows filled below replace only
            // the pixels, not the padding.
            for (var i = 0; i < mine.Length; i++)
                mine[i] = (byte)(i * 37 + 11);
            for (var y = 0; y < down; y++)
            {
                var row = MemoryMarshal.Cast<byte, uint>(mine.AsSpan(Guard + y * rowBytes, 4 * across));
                row.Fill(Premultiplied(random, random.Next(256)));
            }
            var theirs = mine.ToArray();
            // When the sampler declines a placement, Skia doesn't draw either, and the comparison
            // then shows whether declining left the buffer untouched.
            var drawn = Draw(mine, samplesTurned: true);
            if (drawn)
                Draw(theirs, samplesTurned: false);

            var off = 0;
            for (var i = 0; i < mine.Length; i++)
            {
                // Splits guards and row padding from pixels by the offset within a row. With 10
                // pixels across and rows of 48 bytes, offsets 0 to 39 are pixels and 40 to 47 are
                // padding.
                if (i < Guard || i >= mine.Length - Guard || (i - Guard) % rowBytes >= 4 * across)
                    off += mine[i] != theirs[i] ? 1000 : 0;
                else
                    off += Math.Abs(mine[i] - theirs[i]) > 3 ? 1 : 0;
            }

            // The allowance grows with the canvas's edges and not with its area: 100 by 50 pixels
            // allow 600 bytes, which is 150 whole pixels.
            if (off > 4 * (across + down))
                faults.Add($"{off} bytes off, {width}x{height} at {round} by {string.Join(' ', placement.Values)}");

            bool Draw(byte[] buffer, bool samplesTurned) => OnGuardedPixels(buffer, Guard, across, down, rowBytes, clip,
                canvas =>
                {
                    if (samplesTurned)
                        return turned.TryDraw(canvas, image, placement, SKColors.White, alpha);

                    // The clip was set before this matrix, so it stays upright in canvas pixels.
                    // The sampler is handed the placement as an argument instead and finds the
                    // canvas's matrix unchanged.
                    canvas.SetMatrix(placement);
                    using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
                    canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
                    return true;
                });
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// Upright pictures copied at whole pixels, partly off the canvas and cut by clips, onto canvases with padded
    /// rows: the copy must blend exactly as Skia does, in clear, opaque and half-clear runs, and touch nothing else.
    /// </summary>
    [Fact]
    public void UprightCopiesMatchSkiaExactlyAndStayInsideTheCanvas()
    {
        const int Guard = 64;
        var random = new Random(11);
        using var copy = new TurnedCopy();
        var faults = new List<string>();
        for (var round = 0; round < 300; round++)
        {
            var (width, height) = (random.Next(1, 70), random.Next(1, 30));
            using var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            // The index moves only in the inner loop, which lays runs of 1 to 19 pixels of one
            // alpha. Runs carry on over the ends of rows, so they start and stop anywhere in a
            // row.
            for (var i = 0; i < pixels.Length;)
            {
                var alpha = random.Next(3) switch { 0 => 0, 1 => 255, _ => random.Next(256) };
                for (var run = random.Next(1, 20); run > 0 && i < pixels.Length; run--)
                    pixels[i++] = Premultiplied(random, alpha);
            }

            using var image = SKImage.FromBitmap(bitmap);
            var (across, down) = (random.Next(1, 90), random.Next(1, 40));
            // The lowest values, -width and -height, put the picture wholly off the canvas; the
            // highest leave one column or row of it inside.
            var (left, top) = (random.Next(-width, across), random.Next(-height, down));
            var rowBytes = 4 * (across + random.Next(0, 5));
            SKRectI? clip = random.Next(2) == 0
                ? null
                : SKRectI.Create(random.Next(-10, across), random.Next(-10, down), random.Next(60), random.Next(30));

            var mine = new byte[2 * Guard + rowBytes * down];
            random.NextBytes(mine);
            for (var y = 0; y < down; y++)
            {
                var row = MemoryMarshal.Cast<byte, uint>(mine.AsSpan(Guard + y * rowBytes, 4 * across));
                foreach (ref var pixel in row)
                    pixel = Premultiplied(random, random.Next(256));
            }

            var theirs = mine.ToArray();
            // What it declines, an empty clip, Skia draws as the painter has it do.
            if (!Draw(mine, engine: true))
                Draw(mine, engine: false);
            Draw(theirs, engine: false);
            // Compares the whole buffer, guards and padding included, with no tolerance: at whole
            // pixels nothing is interpolated, so a single differing byte is a fault.
            var off = mine.Select((value, i) => value != theirs[i] ? 1 : 0).Sum();
            if (off > 0)
                faults.Add($"{off} bytes off, {width}x{height} at {left},{top} in round {round}");

            bool Draw(byte[] buffer, bool engine) => OnGuardedPixels(buffer, Guard, across, down, rowBytes, clip,
                canvas =>
                {
                    if (engine)
                        return copy.TryCopy(canvas, image, left, top);

                    canvas.DrawImage(image, left, top, SKSamplingOptions.Default);
                    return true;
                });
        }

        Assert.Empty(faults);
    }

    /// <summary>Draws onto a canvas over the pixels between a buffer's guard bytes, in padded rows.</summary>
    private static bool OnGuardedPixels(
        byte[] buffer, int guard, int across, int down, int rowBytes, SKRect? clip, Func<SKCanvas, bool> draw)
    {
        // The surface writes straight to the array's address, so the array must not be moved by
        // the garbage collector while the surface lives. The surface is disposed on leaving the
        // try block, before the handle is freed.
        var handle = GCHandle.Alloc(buffer, GCHandleType.Pinned);
        try
        {
            var info = new SKImageInfo(across, down, SKColorType.Bgra8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info, handle.AddrOfPinnedObject() + guard, rowBytes);
            if (clip is { } area)
                surface.Canvas.ClipRect(area);
            return draw(surface.Canvas);
        }
        finally
        {
            handle.Free();
        }
    }

    private static uint Premultiplied(Random random, int alpha)
    {
        // No channel may exceed alpha in a premultiplied pixel, hence the upper bound of alpha +
        // 1, which Next excludes. Alpha 0 therefore gives a pixel of all zeros.
        var (b, g, r) = (random.Next(alpha + 1), random.Next(alpha + 1), random.Next(alpha + 1));
        // Blue sits in the lowest byte, which comes first in memory on a little-endian machine, as
        // Bgra8888 wants.
        return (uint)(b | g << 8 | r << 16 | alpha << 24);
    }

    private static readonly SKColor Background = new(0x30, 0x50, 0x40);

    private static SKBitmap Draw(bool samplesTurned)
    {
        var info = new SKImageInfo(256, 256, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(Background);
        using var renderer = new Renderer();
        var painter = TestPainter.Over(canvas, renderer, alpha: 1);
        painter.SamplesTurned = samplesTurned;

        // Where, turned by how much, how large, how tinted and how faded; the last two are cut by a clip and by the
        // canvas's edge.
        (SKPoint Centre, float Degrees, float Size, Color Tint, SKRect? Clip)[] pieces =
        [
            (new SKPoint(60.3f, 58.7f), 17, 64, Color.White, null),
            (new SKPoint(150.25f, 60.6f), -133, 90, new Color(1, 1, 1, 0.5f), null),
            (new SKPoint(70.8f, 160.1f), 71, 40, new Color(0.4f, 0.9f, 0.6f), null),
            (new SKPoint(170.5f, 170.5f), 200, 75, new Color(1, 0.5f, 0.5f, 0.7f), new SKRect(150, 140, 230, 190)),
            (new SKPoint(250.4f, 240.2f), 33, 60, Color.White, null),
        ];
        foreach (var (centre, degrees, size, tint, clip) in pieces)
        {
            canvas.Save();
            // Clips before the canvas is moved and turned, so the rectangle is in canvas pixels
            // and stays upright.
            if (clip is { } area)
                canvas.ClipRect(area);
            canvas.Translate(centre.X, centre.Y);
            canvas.RotateDegrees(degrees);
            painter.DrawSprite(Ball, SKRect.Create(-size / 2, -size / 2, size, size), tint);
            // Undoes the first turn and goes as far the other way: after 17 degrees, turning by
            // -34 leaves the tile at -17 about the same centre.
            canvas.RotateDegrees(-2 * degrees);
            painter.DrawSprite(Tile, SKRect.Create(-size / 4, -size / 5, size / 2, size * 0.4f), tint);
            canvas.Restore();
        }

        // A large particle, drawn alone from its picture tinted beforehand.
        var (sin, cos) = MathF.SinCos(0.7f);
        var orange = new Color(1, 0.8f, 0.3f, 0.6f);
        SpriteCopy[] glow = [new(new SKPoint(190.3f, 110.6f), new Vector2(40, 40), sin, cos, orange)];
        painter.DrawSprites(Ball, new Vector2(64, 64), glow, largeCopy: 0);

        painter.Release();
        // The caller owns this bitmap and disposes it; the pixels are copied out because the
        // surface goes when the method returns.
        var bitmap = new SKBitmap(info);
        surface.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }
}
