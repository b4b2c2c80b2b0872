using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pombix.Engine;

/// <summary>
/// A sprite's pixels at one size, in an image held by its native handle: a new raster allocates nothing, as pieces
/// make theirs at every size that they grow through in play. A value that its cache keeps; copies share the image.
/// </summary>
internal struct Raster : IDisposable
{
    private const int LargeArea = 200_000;

    /// <summary>
    /// The sprite's pixels, drawn in <paramref name="holder"/>, an empty bitmap, and copied through
    /// <paramref name="copier"/>, an empty pixmap, both kept for it and left empty again.
    /// </summary>
    public Raster(Sprite sprite, int width, int height, SKBitmap holder, SKPixmap copier)
    {
        try
        {
            sprite.RasterizeInto(holder, width, height);
            (Width, Height) = (width, height);
            (Image, Top, Rows) = Keep(MemoryMarshal.Cast<byte, uint>(holder.GetPixelSpan()), width, height, copier);
            Alpha = NativeImage.AlphaType(Image);
        }
        finally
        {
            NativeCanvas.Empty(holder);
        }
    }

    /// <summary>
    /// The pixels of <paramref name="plain"/>, their colours multiplied by an opaque hue, drawn in
    /// <paramref name="holder"/> and copied through <paramref name="copier"/> as a new raster's are.
    /// </summary>
    public Raster(in Raster plain, SKColor hue, SKBitmap holder, SKPixmap copier)
    {
        (Width, Height, Top, Rows) = (plain.Width, plain.Height, plain.Top, plain.Rows);
        if (!holder.TryAllocPixels(new SKImageInfo(Width, Rows, SKColorType.Bgra8888, plain.Alpha)))
            throw new InvalidOperationException($"No pixels of {Width} by {Rows} for a tinted copy.");
        try
        {
            var canvas = NativeCanvas.Open(holder);
            try
            {
                NativeCanvas.DrawTinted(canvas, plain.Image, hue);
            }
            finally
            {
                NativeCanvas.Close(canvas, holder);
            }

            if (!holder.PeekPixels(copier))
                throw new InvalidOperationException("The pixels of a tinted copy cannot be read.");
            Image = NativeImage.CopyOf(copier);
        }
        finally
        {
            NativeCanvas.Empty(holder, copier);
        }

        Alpha = NativeImage.AlphaType(Image);
    }

    /// <summary>
    /// The pixels of <paramref name="plain"/> drawn over <paramref name="area"/> as <paramref name="placement"/> maps
    /// it, turned, scaled and shifted by less than a pixel, into a picture of <paramref name="size"/> pixels.
    /// </summary>
    public Raster(in Raster plain, in SKMatrix placement, SKRect area, SKSizeI size)
    {
        (Width, Height, Rows) = (size.Width, size.Height, size.Height);
        var format = new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(format);
        surface.Canvas.Clear();
        surface.Canvas.SetMatrix(placement);
        NativeCanvas.DrawImage(surface.Canvas, plain.Image, area, new SKSamplingOptions(SKFilterMode.Linear), null);
        Image = NativeImage.Take(surface.Snapshot());
        Alpha = NativeImage.AlphaType(Image);
    }

    /// <summary>The native image, of <see cref="Rows"/> rows; the raster holds one reference to it.</summary>
    public IntPtr Image { get; }

    public SKAlphaType Alpha { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The first row that <see cref="Image"/> holds.</summary>
    public int Top { get; }

    public int Rows { get; }
    public readonly bool IsLarge => Width * Height >= LargeArea;
    public long LastUsed { get; set; }

    public readonly void Dispose() => NativeImage.Unref(Image);

    /// <summary>Points <paramref name="pixmap"/> at the raster's pixels.</summary>
    public readonly bool PeekPixels(SKPixmap pixmap) => NativeImage.PeekPixels(Image, pixmap);

    /// <summary>The image of a picture's pixels, from its first row that shows anything to its last.</summary>
    private static unsafe (IntPtr Image, int Top, int Rows) Keep(
        Span<uint> pixels, int width, int height, SKPixmap copier)
    {
        // Blending is what costs on the CPU: leave out empty rows, and say so when nothing shows through.
        var (top, rows) = (0, height);
        if (width * height >= LargeArea && pixels.IndexOfAnyExcept(0u) is var first and >= 0)
        {
            top = first / width;
            rows = pixels.LastIndexOfAnyExcept(0u) / width + 1 - top;
            pixels = pixels.Slice(top * width, rows * width);
        }

        var alpha = pixels.ContainsAnyExceptInRange(0xff000000, 0xffffffff) ? SKAlphaType.Premul : SKAlphaType.Opaque;
        // A copy from bare pixels would wrap them in a pixmap of its own.
        fixed (uint* start = pixels)
        {
            copier.Reset(new SKImageInfo(width, rows, SKColorType.Bgra8888, alpha), (IntPtr)start, width * 4);
            try
            {
                return (NativeImage.CopyOf(copier), top, rows);
            }
            finally
            {
                NativeCanvas.Empty(copier);
            }
        }
    }
}
