using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Pombix.Engine;

/// <summary>
/// Draws a picture turned, scaled and shifted onto a canvas in memory, sampled between its pixels and blended over
/// what is there, as Skia does but at a fraction of its cost: Skia's general sampler is what a turned picture pays
/// for on the CPU. It handles pictures, and surfaces' canvases, of four bytes a pixel, blue first, premultiplied,
/// under a clip that is one rectangle; it declines anything else, which Skia then draws.
/// </summary>
internal sealed unsafe class TurnedCopy : IDisposable
{
    private readonly SKPixmap _target = new();
    private readonly SKPixmap _source = new();

    /// <summary>Whether it draws at all: off, everything is left to Skia.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>
    /// Draws <paramref name="image"/>, its pixels mapped to the canvas by <paramref name="placement"/>, its colours
    /// multiplied by an opaque <paramref name="hue"/> and by <paramref name="alpha"/>. Returns false, having drawn
    /// nothing, for what it does not handle.
    /// </summary>
    public bool TryDraw(SKCanvas canvas, SKImage image, in SKMatrix placement, SKColor hue, byte alpha)
    {
        var inverse = default(SKMatrix);
        if (!IsEnabled || placement.SkewX == 0 && placement.SkewY == 0
            || placement.Persp0 != 0 || placement.Persp1 != 0 || placement.Persp2 != 1
            || !placement.TryInvert(out inverse) || !canvas.IsClipRect
            || image.ColorType != SKColorType.Bgra8888 || image.AlphaType == SKAlphaType.Unpremul
            || canvas.Surface?.PeekPixels(_target) != true || !image.PeekPixels(_source))
        {
            return false;
        }

        if (_target.ColorType != SKColorType.Bgra8888 || _target.AlphaType == SKAlphaType.Unpremul)
            return false;

        if (alpha == 0)
            return true;

        // The edges of the picture on the canvas, in fixed point as Skia keeps them: it fills the pixels whose
        // centres fall between them.
        var (width, height) = (_source.Width, _source.Height);
        Span<SKPoint> corners =
        [
            placement.MapPoint(0, 0), placement.MapPoint(width, 0),
            placement.MapPoint(width, height), placement.MapPoint(0, height),
        ];
        Span<Edge> edges = stackalloc Edge[4];
        var (highest, lowest) = (int.MaxValue, int.MinValue);
        for (var i = 0; i < 4; i++)
        {
            edges[i] = new Edge(corners[i], corners[(i + 1) & 3]);
            (highest, lowest) = (Math.Min(highest, edges[i].Top), Math.Max(lowest, edges[i].Bottom));
        }

        var clip = canvas.DeviceClipBounds;
        var top = Math.Max(Math.Max(clip.Top, 0), highest);
        var bottom = Math.Min(Math.Min(clip.Bottom, _target.Height), lowest);
        var (left, right) = (Math.Max(clip.Left, 0), Math.Min(clip.Right, _target.Width));

        var scale = alpha / 255f;
        var tint = new Tint(hue.Blue / 255f * scale, hue.Green / 255f * scale, hue.Red / 255f * scale, scale);
        var picture = new Picture((byte*)_source.GetPixels(), _source.RowBytes, width, height);
        var pixels = (byte*)_target.GetPixels();
        for (var y = top; y < bottom; y++)
        {
            var centre = y + 0.5f;
            var (from, to) = (int.MaxValue, int.MinValue);
            foreach (ref readonly var edge in edges)
            {
                if (y >= edge.Top && y < edge.Bottom)
                    (from, to) = (Math.Min(from, edge.At(y)), Math.Max(to, edge.At(y)));
            }

            var (first, last) = (Math.Max(left, from), Math.Min(right, to));
            if (first >= last)
                continue;

            // Where the pixel centres fall in the picture.
            var (at, dx, dy) = (first + 0.5f, inverse.ScaleX, inverse.SkewY);
            var u = inverse.ScaleX * at + inverse.SkewX * centre + inverse.TransX;
            var v = inverse.SkewY * at + inverse.ScaleY * centre + inverse.TransY;
            var row = (uint*)(pixels + (nint)y * _target.RowBytes);
            if (Avx2.IsSupported && Fma.IsSupported)
                DrawRowAvx2(row, first, last, u, v, dx, dy, picture, tint);
            else
                DrawRow(row, first, last, u, v, dx, dy, picture, tint);
        }

        return true;
    }

    public void Dispose()
    {
        _target.Dispose();
        _source.Dispose();
    }

    private static void DrawRowAvx2(
        uint* row, int first, int last, float u, float v, float du, float dv, in Picture picture, in Tint tint)
    {
        var scale = Vector128.Create(tint.Blue, tint.Green, tint.Red, tint.Alpha);
        var opaque = Vector128.Create(1f);
        var shade = Vector128.Create(1f / 255);
        for (var x = first; x < last; x++, u += du, v += dv)
        {
            var (sx, sy) = (u - 0.5f, v - 0.5f);
            var (left, up) = ((int)MathF.Floor(sx), (int)MathF.Floor(sy));
            var (across, down) = (sx - left, sy - up);
            var (upper, lower) = picture.Pairs(left, up);
            if ((upper | lower) == 0)
                continue;

            // The two pairs of neighbours as floats, four channels each, first blended down, then across.
            var (high, low) = (Channels(upper), Channels(lower));
            var pair = Fma.MultiplyAdd(Avx.Subtract(low, high), Vector256.Create(down), high);
            var (before, after) = (pair.GetLower(), pair.GetUpper());
            var colour = Fma.MultiplyAdd(Sse.Subtract(after, before), Vector128.Create(across), before);
            colour = Sse.Multiply(colour, scale);

            var under = Channels(row[x]);
            var kept = Fma.MultiplyAddNegated(Avx.Permute(colour, 0xff), shade, opaque);
            var blended = Sse2.ConvertToVector128Int32(Fma.MultiplyAdd(under, kept, colour));
            var bytes = Sse2.PackUnsignedSaturate(Sse2.PackSignedSaturate(blended, blended), default);
            row[x] = bytes.AsUInt32().ToScalar();
        }
    }

    private static Vector256<float> Channels(ulong pair) =>
        Avx.ConvertToVector256Single(Avx2.ConvertToVector256Int32(Vector128.CreateScalar(pair).AsByte()));

    private static Vector128<float> Channels(uint pixel) =>
        Sse2.ConvertToVector128Single(Sse41.ConvertToVector128Int32(Vector128.CreateScalar(pixel).AsByte()));

    private static void DrawRow(
        uint* row, int first, int last, float u, float v, float du, float dv, in Picture picture, in Tint tint)
    {
        for (var x = first; x < last; x++, u += du, v += dv)
        {
            var (sx, sy) = (u - 0.5f, v - 0.5f);
            var (left, up) = ((int)MathF.Floor(sx), (int)MathF.Floor(sy));
            var (across, down) = (sx - left, sy - up);
            var (upper, lower) = picture.Pairs(left, up);
            if ((upper | lower) == 0)
                continue;

            var alpha = Channel(upper, lower, 24, across, down) * tint.Alpha;
            var kept = 1 - alpha / 255;
            var under = row[x];
            row[x] = Blend(Channel(upper, lower, 0, across, down) * tint.Blue, under, 0, kept)
                | Blend(Channel(upper, lower, 8, across, down) * tint.Green, under, 8, kept)
                | Blend(Channel(upper, lower, 16, across, down) * tint.Red, under, 16, kept)
                | Blend(alpha, under, 24, kept);
        }
    }

    private static float Channel(ulong upper, ulong lower, int shift, float across, float down)
    {
        var (a, b) = ((byte)(upper >> shift), (byte)(upper >> (shift + 32)));
        var (c, d) = ((byte)(lower >> shift), (byte)(lower >> (shift + 32)));
        var before = a + (c - a) * down;
        var after = b + (d - b) * down;
        return before + (after - before) * across;
    }

    private static uint Blend(float colour, uint under, int shift, float kept) =>
        (uint)Math.Clamp((int)MathF.Round(colour + (byte)(under >> shift) * kept), 0, 255) << shift;

    /// <summary>
    /// An edge from the top down, in whole rows from <see cref="Top"/> to before <see cref="Bottom"/>; where it
    /// crosses a row's centre is kept to a 65536th of a pixel, its ends to a 64th, as Skia keeps them.
    /// </summary>
    private readonly struct Edge
    {
        private readonly int _x;
        private readonly int _slope;

        public Edge(SKPoint from, SKPoint to)
        {
            var (x0, y0, x1, y1) = (Sixtyfourths(from.X), Sixtyfourths(from.Y), Sixtyfourths(to.X), Sixtyfourths(to.Y));
            if (y0 > y1)
                (x0, y0, x1, y1) = (x1, y1, x0, y0);
            (Top, Bottom) = ((y0 + 32) >> 6, (y1 + 32) >> 6);
            if (Top == Bottom)
                return;

            var across = x1 - x0;
            _slope = across is >= short.MinValue and <= short.MaxValue
                ? (across << 16) / (y1 - y0)
                : (int)Math.Clamp(((long)across << 16) / (y1 - y0), int.MinValue, int.MaxValue);
            var down = (Top << 6) + 32 - y0;
            _x = (x0 + (int)(((long)_slope * down) >> 16)) << 10;
        }

        public int Top { get; }
        public int Bottom { get; }

        /// <summary>The first pixel whose centre is right of where the edge crosses the row.</summary>
        public int At(int y) => (_x + _slope * (y - Top) + 0x8000) >> 16;

        private static int Sixtyfourths(float at) => (int)Math.Clamp(at * 64, -(1 << 30), 1 << 30);
    }

    private readonly record struct Tint(float Blue, float Green, float Red, float Alpha);

    /// <summary>A picture's pixels; beyond its edges it repeats the pixels of its edges, as Skia does.</summary>
    private readonly struct Picture(byte* pixels, int rowBytes, int width, int height)
    {
        /// <summary>The pixel at the given place and the one right of it, and the same two a row down.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (ulong Upper, ulong Lower) Pairs(int x, int y)
        {
            if ((uint)x < (uint)(width - 1) && (uint)y < (uint)(height - 1))
            {
                var at = pixels + (nint)y * rowBytes + x * 4;
                return (Unsafe.ReadUnaligned<ulong>(at), Unsafe.ReadUnaligned<ulong>(at + rowBytes));
            }

            var (x0, x1) = (Math.Clamp(x, 0, width - 1), Math.Clamp(x + 1, 0, width - 1));
            var (y0, y1) = (Math.Clamp(y, 0, height - 1), Math.Clamp(y + 1, 0, height - 1));
            return (Pair(y0, x0, x1), Pair(y1, x0, x1));
        }

        private ulong Pair(int y, int x0, int x1)
        {
            var line = (uint*)(pixels + (nint)y * rowBytes);
            return line[x0] | (ulong)line[x1] << 32;
        }
    }
}
