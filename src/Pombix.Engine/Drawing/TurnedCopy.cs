using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Pombix.Engine;

/// <summary>
/// Draws a picture turned, scaled and shifted onto a canvas in memory, sampled between its pixels and blended over
/// what is there, as Skia does but at a fraction of its cost: Skia's general sampler is what a turned picture pays
/// for on the CPU. It handles pictures, and surfaces' canvases, of four bytes a pixel, blue first, premultiplied,
/// under a clip that is one rectangle; it declines anything else, which Skia then draws. It blends large upright
/// pictures at whole pixels too, where it takes eight pixels at a time to Skia's four.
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
        var drawn = TryDraw(canvas, image.Handle, placement, hue, alpha);
        GC.KeepAlive(image);
        return drawn;
    }

    /// <inheritdoc cref="TryDraw(SKCanvas, SKImage, in SKMatrix, SKColor, byte)"/>
    public bool TryDraw(SKCanvas canvas, in Raster raster, in SKMatrix placement, SKColor hue, byte alpha) =>
        TryDraw(canvas, raster.Image, placement, hue, alpha);

    private bool TryDraw(SKCanvas canvas, IntPtr image, in SKMatrix placement, SKColor hue, byte alpha)
    {
        var inverse = default(SKMatrix);
        if (!IsEnabled || placement.SkewX == 0 && placement.SkewY == 0
            || placement.Persp0 != 0 || placement.Persp1 != 0 || placement.Persp2 != 1
            || !placement.TryInvert(out inverse) || !canvas.IsClipRect
            || canvas.Surface?.PeekPixels(_target) != true || !NativeImage.PeekPixels(image, _source)
            || _source.RowBytes % 4 != 0)
        {
            return false;
        }

        var (source, target) = (_source.Info, _target.Info);
        if (!IsHandled(source) || !IsHandled(target))
            return false;

        if (alpha == 0)
            return true;

        // The edges of the picture on the canvas, in fixed point as Skia keeps them: it fills the pixels whose
        // centres fall between them.
        var (width, height) = (source.Width, source.Height);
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
        var bottom = Math.Min(Math.Min(clip.Bottom, target.Height), lowest);
        var (left, right) = (Math.Max(clip.Left, 0), Math.Min(clip.Right, target.Width));

        var scale = alpha / 255f;
        var tint = new Tint(hue.Blue / 255f * scale, hue.Green / 255f * scale, hue.Red / 255f * scale, scale);
        var picture = new Picture((byte*)_source.GetPixels(), _source.RowBytes, width, height);
        var pixels = (byte*)_target.GetPixels();
        var rowBytes = (nint)_target.RowBytes;
        var vectors = Avx2.IsSupported && Fma.IsSupported;
        var eight = vectors ? new Eight(picture, tint, inverse.ScaleX, inverse.SkewY) : default;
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
            var row = (uint*)(pixels + y * rowBytes);
            if (vectors)
                DrawRowAvx2(row, first, last, u, v, dx, dy, eight, picture);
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

    /// <summary>
    /// Blends <paramref name="image"/>, upright and at its own size, over the canvas with its top left corner at a
    /// whole pixel, as Skia does to the shade, but eight pixels at a time where Skia's blender takes four. Returns
    /// false, having drawn nothing, for what it does not handle.
    /// </summary>
    public bool TryCopy(SKCanvas canvas, SKImage image, int left, int top)
    {
        var copied = TryCopy(canvas, image.Handle, left, top);
        GC.KeepAlive(image);
        return copied;
    }

    /// <inheritdoc cref="TryCopy(SKCanvas, SKImage, int, int)"/>
    public bool TryCopy(SKCanvas canvas, in Raster raster, int left, int top) =>
        TryCopy(canvas, raster.Image, left, top);

    private bool TryCopy(SKCanvas canvas, IntPtr image, int left, int top)
    {
        if (!IsEnabled || !Avx2.IsSupported || !canvas.IsClipRect
            || canvas.Surface?.PeekPixels(_target) != true || !NativeImage.PeekPixels(image, _source)
            || _source.RowBytes % 4 != 0 || _target.RowBytes % 4 != 0)
        {
            return false;
        }

        var (source, target) = (_source.Info, _target.Info);
        if (!IsHandled(source) || !IsHandled(target))
            return false;

        var area = SKRectI.Intersect(canvas.DeviceClipBounds, SKRectI.Create(left, top, source.Width, source.Height));
        area.Intersect(SKRectI.Create(target.Width, target.Height));
        if (area.IsEmpty)
            return true;

        var from = (byte*)_source.GetPixels();
        var to = (byte*)_target.GetPixels();
        var (fromBytes, toBytes) = ((nint)_source.RowBytes, (nint)_target.RowBytes);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var row = (uint*)(from + (y - top) * fromBytes) + (area.Left - left);
            BlendRow(row, (uint*)(to + y * toBytes) + area.Left, area.Width);
        }

        return true;
    }

    private static bool IsHandled(in SKImageInfo info) =>
        info.ColorType == SKColorType.Bgra8888 && info.AlphaType != SKAlphaType.Unpremul;

    /// <summary>
    /// Premultiplied source over: each channel of what is under keeps 256 - alpha 256ths of itself, as in Skia's
    /// blender. Blocks wholly clear are skipped, and wholly opaque ones copied.
    /// </summary>
    private static void BlendRow(uint* from, uint* to, int count)
    {
        var alphas = Vector256.Create(0xff000000u);
        var x = 0;
        for (; x + Vector256<uint>.Count <= count; x += Vector256<uint>.Count)
        {
            var source = Avx.LoadVector256(from + x);
            if (Avx.TestZ(source, source))
                continue;

            if (Avx.TestC(source, alphas))
            {
                Avx.Store(to + x, source);
                continue;
            }

            var under = Avx.LoadVector256(to + x).AsByte();
            var low = Over(Avx2.UnpackLow(source.AsByte(), default).AsUInt16(),
                Avx2.UnpackLow(under, default).AsUInt16());
            var high = Over(Avx2.UnpackHigh(source.AsByte(), default).AsUInt16(),
                Avx2.UnpackHigh(under, default).AsUInt16());
            Avx.Store(to + x, Avx2.PackUnsignedSaturate(low.AsInt16(), high.AsInt16()).AsUInt32());
        }

        // The rest one at a time: a masked store costs more than the pixels do on some processors.
        for (; x < count; x++)
        {
            var (source, under) = (from[x], to[x]);
            var kept = 256 - (source >> 24);
            to[x] = source + ((under & 0xff00ff) * kept >> 8 & 0xff00ff)
                + ((under >> 8 & 0xff00ff) * kept & 0xff00ff00);
        }

        static Vector256<ushort> Over(Vector256<ushort> source, Vector256<ushort> under)
        {
            var alpha = Avx2.ShuffleHigh(Avx2.ShuffleLow(source, 0xff), 0xff);
            var kept = Avx2.Subtract(Vector256.Create((ushort)256), alpha);
            return Avx2.Add(source, Avx2.ShiftRightLogical(Avx2.MultiplyLow(under, kept), 8));
        }
    }

    private static void DrawRowAvx2(
        uint* row, int first, int last, float u, float v, float du, float dv, in Eight eight, in Picture picture)
    {
        for (var x = first; x < last; x += Vector256<int>.Count)
            eight.Draw(row + x, Math.Min(last - x, Vector256<int>.Count), u + (x - first) * du, v + (x - first) * dv,
                picture);
    }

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

    /// <summary>
    /// Eight pixels of a row at once, in fixed point: each channel a 16-bit number, 8 bits whole and 8 a fraction, and
    /// the weights between neighbours 16-bit fractions, so that a vector holds the four channels of four pixels.
    /// </summary>
    private readonly struct Eight
    {
        private readonly Vector256<float> _lanes;
        private readonly Vector256<float> _du;
        private readonly Vector256<float> _dv;
        private readonly Vector256<int> _innerLeft;
        private readonly Vector256<int> _innerUp;
        private readonly Vector256<int> _lastLeft;
        private readonly Vector256<int> _lastUp;
        private readonly Vector256<int> _stride;
        private readonly Vector256<ushort> _tint;

        public Eight(in Picture picture, in Tint tint, float du, float dv)
        {
            _lanes = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);
            (_du, _dv) = (Vector256.Create(du), Vector256.Create(dv));
            (_lastLeft, _lastUp) = (Vector256.Create(picture.Width - 1), Vector256.Create(picture.Height - 1));
            (_innerLeft, _innerUp) = (Vector256.Create(picture.Width - 2), Vector256.Create(picture.Height - 2));
            _stride = Vector256.Create(picture.RowBytes / 4);
            var channels = Fraction(tint.Blue) | Fraction(tint.Green) << 16
                | Fraction(tint.Red) << 32 | Fraction(tint.Alpha) << 48;
            _tint = Vector256.Create(channels).AsUInt16();
        }

        /// <summary>Draws the first <paramref name="count"/> of them, of at most eight.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Draw(uint* pixels, int count, float u, float v, in Picture picture)
        {
            var sx = Fma.MultiplyAdd(_lanes, _du, Vector256.Create(u - 0.5f));
            var sy = Fma.MultiplyAdd(_lanes, _dv, Vector256.Create(v - 0.5f));
            var (left, up) = (Avx.Floor(sx), Avx.Floor(sy));
            var x = Avx.ConvertToVector256Int32WithTruncation(left);
            var y = Avx.ConvertToVector256Int32WithTruncation(up);

            // Places beyond the picture, and those of the lanes past the count, take its edge's pixels, as Skia
            // clamps them; a place that is no number at all becomes the lowest int, and is clamped too.
            var origin = picture.Origin;
            Vector256<uint> topLeft, topRight, bottomLeft, bottomRight;
            var outside = Avx2.Or(
                Avx2.Or(Avx2.CompareGreaterThan(Vector256<int>.Zero, x), Avx2.CompareGreaterThan(x, _innerLeft)),
                Avx2.Or(Avx2.CompareGreaterThan(Vector256<int>.Zero, y), Avx2.CompareGreaterThan(y, _innerUp)));
            if (Avx.TestZ(outside, outside))
            {
                var at = Avx2.Add(Avx2.MultiplyLow(y, _stride), x);
                var below = origin + picture.RowBytes / 4;
                (topLeft, topRight) = (Avx2.GatherVector256(origin, at, 4), Avx2.GatherVector256(origin + 1, at, 4));
                (bottomLeft, bottomRight) =
                    (Avx2.GatherVector256(below, at, 4), Avx2.GatherVector256(below + 1, at, 4));
            }
            else
            {
                var (x0, x1) = (Clamp(x, _lastLeft), Clamp(x + One, _lastLeft));
                var y0 = Avx2.MultiplyLow(Clamp(y, _lastUp), _stride);
                var y1 = Avx2.MultiplyLow(Clamp(y + One, _lastUp), _stride);
                (topLeft, topRight) =
                    (Avx2.GatherVector256(origin, y0 + x0, 4), Avx2.GatherVector256(origin, y0 + x1, 4));
                (bottomLeft, bottomRight) =
                    (Avx2.GatherVector256(origin, y1 + x0, 4), Avx2.GatherVector256(origin, y1 + x1, 4));
            }

            var any = Avx2.Or(Avx2.Or(topLeft, topRight), Avx2.Or(bottomLeft, bottomRight));
            if (Avx.TestZ(any, any))
                return;

            var across = Weights(Avx.Subtract(sx, left));
            var down = Weights(Avx.Subtract(sy, up));
            var mask = count == Vector256<int>.Count
                ? Vector256<int>.AllBitsSet
                : Avx2.CompareGreaterThan(Vector256.Create(count), Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7));
            var under = (count == Vector256<int>.Count
                ? Avx.LoadVector256((int*)pixels)
                : Avx2.MaskLoad((int*)pixels, mask)).AsByte();
            var low = Blended(topLeft, topRight, bottomLeft, bottomRight, across, down, under, true);
            var high = Blended(topLeft, topRight, bottomLeft, bottomRight, across, down, under, false);
            var packed = Avx2.PackUnsignedSaturate(low.AsInt16(), high.AsInt16()).AsInt32();
            if (count == Vector256<int>.Count)
                Avx.Store((int*)pixels, packed);
            else
            {
                // A masked store costs more than the pixels do on some processors.
                var lanes = (int*)&packed;
                for (var i = 0; i < count; i++)
                    ((int*)pixels)[i] = lanes[i];
            }
        }

        private static Vector256<int> One => Vector256.Create(1);

        private static Vector256<int> Clamp(Vector256<int> at, Vector256<int> last) =>
            Avx2.Max(Avx2.Min(at, last), Vector256<int>.Zero);

        /// <summary>How far between two pixels each place lies, in 65536ths, short of a whole one.</summary>
        private static Vector256<int> Weights(Vector256<float> fraction) =>
            Avx2.Min(Avx.ConvertToVector256Int32WithTruncation(Avx.Multiply(fraction, Vector256.Create(65536f))),
                Vector256.Create(0xffff));

        /// <summary>
        /// Four of the eight, the low or the high half of each 128-bit lane as unpacking orders them, sampled,
        /// tinted and blended over what lies under them.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Vector256<ushort> Blended(
            Vector256<uint> topLeft, Vector256<uint> topRight, Vector256<uint> bottomLeft, Vector256<uint> bottomRight,
            Vector256<int> across, Vector256<int> down, Vector256<byte> under, bool low)
        {
            var spread = low ? SpreadLow : SpreadHigh;
            var wx = Avx2.Shuffle(across.AsByte(), spread).AsUInt16();
            var wy = Avx2.Shuffle(down.AsByte(), spread).AsUInt16();
            var upper = Lerp(Whole(topLeft, low), Whole(topRight, low), wx);
            var lower = Lerp(Whole(bottomLeft, low), Whole(bottomRight, low), wx);
            var colour = Avx2.MultiplyHigh(Lerp(upper, lower, wy), _tint);

            // What shows through: 1 - alpha, in 65536ths.
            var alpha = Avx2.Shuffle(colour.AsByte(), SpreadAlpha).AsUInt16();
            var kept = Avx2.SubtractSaturate(
                Avx2.SubtractSaturate(Vector256<ushort>.AllBitsSet, alpha), Avx2.ShiftRightLogical(alpha, 8));
            var behind = Avx2.MultiplyHigh(Whole(under.AsUInt32(), low), kept);
            var sum = Avx2.AddSaturate(Avx2.AddSaturate(colour, behind), Vector256.Create((ushort)0x80));
            return Avx2.ShiftRightLogical(sum, 8);
        }

        /// <summary>From a to b by w 65536ths, in 8.8 fixed point.</summary>
        private static Vector256<ushort> Lerp(Vector256<ushort> a, Vector256<ushort> b, Vector256<ushort> w) =>
            Avx2.Add(Avx2.Subtract(a, Avx2.MultiplyHigh(a, w)), Avx2.MultiplyHigh(b, w));

        /// <summary>The channels of half the pixels as 8.8 fixed point, their bytes made the whole part.</summary>
        private static Vector256<ushort> Whole(Vector256<uint> pixels, bool low) => low
            ? Avx2.UnpackLow(Vector256<byte>.Zero, pixels.AsByte()).AsUInt16()
            : Avx2.UnpackHigh(Vector256<byte>.Zero, pixels.AsByte()).AsUInt16();

        private static ulong Fraction(float value) => (ulong)Math.Clamp(MathF.Round(value * 65535), 0, 65535);

        /// <summary>Each pixel's weight, the low 16 bits of its lane, given to its four channels.</summary>
        private static readonly Vector256<byte> SpreadLow = Vector256.Create(
            (byte)0, 1, 0, 1, 0, 1, 0, 1, 4, 5, 4, 5, 4, 5, 4, 5, 0, 1, 0, 1, 0, 1, 0, 1, 4, 5, 4, 5, 4, 5, 4, 5);

        private static readonly Vector256<byte> SpreadHigh = Vector256.Create(
            (byte)8, 9, 8, 9, 8, 9, 8, 9, 12, 13, 12, 13, 12, 13, 12, 13,
            8, 9, 8, 9, 8, 9, 8, 9, 12, 13, 12, 13, 12, 13, 12, 13);

        private static readonly Vector256<byte> SpreadAlpha = Vector256.Create(
            (byte)6, 7, 6, 7, 6, 7, 6, 7, 14, 15, 14, 15, 14, 15, 14, 15,
            6, 7, 6, 7, 6, 7, 6, 7, 14, 15, 14, 15, 14, 15, 14, 15);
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
