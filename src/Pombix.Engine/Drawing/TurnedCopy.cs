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
    private const float Farthest = 1 << 14;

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
            || canvas.Surface?.PeekPixels(_target) != true || !image.PeekPixels(_source) || _source.RowBytes % 4 != 0)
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

        // Edges are kept in 16.16 fixed point, which holds 32768 pixels either way: a picture reaching further than
        // half that is left to Skia, which cuts its edges to the clip first.
        foreach (var corner in corners)
        {
            if (!(Math.Abs(corner.X) <= Farthest && Math.Abs(corner.Y) <= Farthest))
                return false;
        }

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
        var x = first;
        if (last - first >= Vector256<float>.Count)
        {
            var eight = new Eight(picture, tint, du, dv);
            for (; x + Vector256<float>.Count <= last; x += Vector256<float>.Count)
            {
                var (along, down) = (u + (x - first) * du, v + (x - first) * dv);
                if (!eight.TryDraw(row + x, along, down, picture))
                {
                    for (var i = 0; i < Vector256<float>.Count; i++)
                        DrawOneAvx2(row + x + i, along + i * du, down + i * dv, picture, tint);
                }
            }
        }

        for (; x < last; x++)
            DrawOneAvx2(row + x, u + (x - first) * du, v + (x - first) * dv, picture, tint);
    }

    private static void DrawOneAvx2(uint* pixel, float u, float v, in Picture picture, in Tint tint)
    {
        var (sx, sy) = (u - 0.5f, v - 0.5f);
        var (left, up) = ((int)MathF.Floor(sx), (int)MathF.Floor(sy));
        var (across, down) = (sx - left, sy - up);
        var (upper, lower) = picture.Pairs(left, up);
        if ((upper | lower) == 0)
            return;

        // The two pairs of neighbours as floats, four channels each, first blended down, then across.
        var (high, low) = (Channels(upper), Channels(lower));
        var pair = Fma.MultiplyAdd(Avx.Subtract(low, high), Vector256.Create(down), high);
        var (before, after) = (pair.GetLower(), pair.GetUpper());
        var colour = Fma.MultiplyAdd(Sse.Subtract(after, before), Vector128.Create(across), before);
        colour = Sse.Multiply(colour, Vector128.Create(tint.Blue, tint.Green, tint.Red, tint.Alpha));

        var under = Channels(*pixel);
        var kept = Fma.MultiplyAddNegated(Avx.Permute(colour, 0xff), Vector128.Create(1f / 255), Vector128.Create(1f));
        var blended = Sse2.ConvertToVector128Int32(Fma.MultiplyAdd(under, kept, colour));
        var bytes = Sse2.PackUnsignedSaturate(Sse2.PackSignedSaturate(blended, blended), default);
        *pixel = bytes.AsUInt32().ToScalar();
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

    /// <summary>Eight pixels of a row at once, each channel of the eight in one vector.</summary>
    private readonly struct Eight
    {
        private readonly Vector256<float> _lanes;
        private readonly Vector256<float> _du;
        private readonly Vector256<float> _dv;
        private readonly Vector256<int> _lastLeft;
        private readonly Vector256<int> _lastUp;
        private readonly Vector256<int> _stride;
        private readonly Vector256<float> _blue;
        private readonly Vector256<float> _green;
        private readonly Vector256<float> _red;
        private readonly Vector256<float> _alpha;

        public Eight(in Picture picture, in Tint tint, float du, float dv)
        {
            _lanes = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);
            (_du, _dv) = (Vector256.Create(du), Vector256.Create(dv));
            (_lastLeft, _lastUp) = (Vector256.Create(picture.Width - 2), Vector256.Create(picture.Height - 2));
            _stride = Vector256.Create(picture.RowBytes / 4);
            (_blue, _green) = (Vector256.Create(tint.Blue), Vector256.Create(tint.Green));
            (_red, _alpha) = (Vector256.Create(tint.Red), Vector256.Create(tint.Alpha));
        }

        /// <summary>Draws them, unless some of them take pixels beyond the picture's edges.</summary>
        public bool TryDraw(uint* pixels, float u, float v, in Picture picture)
        {
            var sx = Fma.MultiplyAdd(_lanes, _du, Vector256.Create(u - 0.5f));
            var sy = Fma.MultiplyAdd(_lanes, _dv, Vector256.Create(v - 0.5f));
            var (left, up) = (Avx.Floor(sx), Avx.Floor(sy));
            var (across, down) = (Avx.Subtract(sx, left), Avx.Subtract(sy, up));
            var x = Avx.ConvertToVector256Int32WithTruncation(left);
            var y = Avx.ConvertToVector256Int32WithTruncation(up);
            var outside = Avx2.Or(
                Avx2.Or(Avx2.CompareGreaterThan(Vector256<int>.Zero, x), Avx2.CompareGreaterThan(x, _lastLeft)),
                Avx2.Or(Avx2.CompareGreaterThan(Vector256<int>.Zero, y), Avx2.CompareGreaterThan(y, _lastUp)));
            if (!Avx.TestZ(outside, outside))
                return false;

            var at = Avx2.Add(Avx2.MultiplyLow(y, _stride), x);
            var origin = picture.Origin;
            var below = origin + picture.RowBytes / 4;
            var near = new Neighbours(
                Avx2.GatherVector256(origin, at, 4), Avx2.GatherVector256(origin + 1, at, 4),
                Avx2.GatherVector256(below, at, 4), Avx2.GatherVector256(below + 1, at, 4));
            if (near.AreClear)
                return true;

            var alpha = Avx.Multiply(near.Sampled(3, across, down), _alpha);
            var kept = Fma.MultiplyAddNegated(alpha, Vector256.Create(1f / 255), Vector256.Create(1f));
            var under = Avx.LoadVector256(pixels);
            var blue = Blended(near.Sampled(0, across, down), _blue, under, 0, kept);
            var green = Blended(near.Sampled(1, across, down), _green, under, 1, kept);
            var red = Blended(near.Sampled(2, across, down), _red, under, 2, kept);
            var opacity = Avx.ConvertToVector256Int32(Fma.MultiplyAdd(Channel(under, 3), kept, alpha));
            var packed = Avx2.Or(
                Avx2.Or(blue, Avx2.ShiftLeftLogical(green, 8)),
                Avx2.Or(Avx2.ShiftLeftLogical(red, 16), Avx2.ShiftLeftLogical(opacity, 24)));
            Avx.Store(pixels, packed.AsUInt32());
            return true;
        }

        private static Vector256<int> Blended(
            Vector256<float> sampled, Vector256<float> tint, Vector256<uint> under, int channel, Vector256<float> kept)
        {
            var colour = Avx.Multiply(sampled, tint);
            return Avx.ConvertToVector256Int32(Fma.MultiplyAdd(Channel(under, channel), kept, colour));
        }
    }

    /// <summary>The four pixels around each of eight places in a picture.</summary>
    private readonly record struct Neighbours(
        Vector256<uint> TopLeft, Vector256<uint> TopRight, Vector256<uint> BottomLeft, Vector256<uint> BottomRight)
    {
        public bool AreClear
        {
            get
            {
                var any = Avx2.Or(Avx2.Or(TopLeft, TopRight), Avx2.Or(BottomLeft, BottomRight));
                return Avx.TestZ(any, any);
            }
        }

        /// <summary>
        /// One channel at the eight places, <paramref name="across"/> and <paramref name="down"/> from their top
        /// left neighbours.
        /// </summary>
        public Vector256<float> Sampled(int channel, Vector256<float> across, Vector256<float> down)
        {
            var (a, b) = (Channel(TopLeft, channel), Channel(TopRight, channel));
            var (c, d) = (Channel(BottomLeft, channel), Channel(BottomRight, channel));
            var upper = Fma.MultiplyAdd(Avx.Subtract(b, a), across, a);
            var lower = Fma.MultiplyAdd(Avx.Subtract(d, c), across, c);
            return Fma.MultiplyAdd(Avx.Subtract(lower, upper), down, upper);
        }
    }

    private static Vector256<float> Channel(Vector256<uint> pixels, int channel)
    {
        var shifted = Avx2.ShiftRightLogical(pixels, Vector128.CreateScalar(8u * (uint)channel));
        return Avx.ConvertToVector256Single(Avx2.And(shifted, Vector256.Create(0xffu)).AsInt32());
    }

    private readonly record struct Tint(float Blue, float Green, float Red, float Alpha);

    /// <summary>A picture's pixels; beyond its edges it repeats the pixels of its edges, as Skia does.</summary>
    private readonly struct Picture(byte* pixels, int rowBytes, int width, int height)
    {
        public uint* Origin => (uint*)pixels;
        public int RowBytes => rowBytes;
        public int Width => width;
        public int Height => height;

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
