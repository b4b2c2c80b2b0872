using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pombix.Engine;

/// <summary>
/// Fitted text as placed glyphs, ready to draw. Its origin is the top left of the box, y down. It can be made again of
/// another fitting, reusing what it holds; only the native blobs of its glyphs are new.
/// </summary>
internal sealed class TextPicture : IDisposable
{
    // From the top of a line, in ems; it centres the capitals.
    private const float Baseline = 0.964f;

    // How far stacked accents and the like reach beyond their line, in ems.
    private const float Overhang = 0.25f;

    private const float LongestBitmapSide = 2048;

    private static readonly SKPaint Fill = new() { IsAntialias = true };
    private static readonly SKPaint Layer = new();

    private static readonly SKPaint Stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
    };

    [ThreadStatic]
    private static SKTextBlobBuilder? _builder;

    private readonly List<(IntPtr Blob, SKColor? Color, bool IsColored)> _runs = [];
    private readonly List<ushort> _ids = [];
    private readonly List<SKPoint> _places = [];
    // Empty but while they lend a bitmap drawn in motion its pixels and its copy their frame.
    [ThreadStatic]
    private static (SKBitmap Holder, SKPixmap Copier)? _scratch;

    // Held by its native handle, with its size: a wrapper for each would be garbage whenever text moves at a new scale.
    private IntPtr _bitmap;
    private SKSizeI _bitmapSize;
    private (TextInk Ink, float Scale) _bitmapOf;
    private long _fitVersion;

    public TextPicture(TextFit fit) => Remake(fit);

    // A label that is never destroyed still gives its blobs back, and its text drawn in motion.
    ~TextPicture() => Release();

    public TextFit Fit { get; private set; } = null!;

    /// <summary>Whether it shows this fitting as it is now.</summary>
    public bool Shows(TextFit fit) => Fit == fit && _fitVersion == fit.Version;

    /// <summary>Places the glyphs of a fitting in place of those before.</summary>
    public void Remake(TextFit fit)
    {
        Release();
        (Fit, _fitVersion) = (fit, fit.Version);

        // Building a blob leaves the builder empty for the next.
        var builder = _builder ??= new SKTextBlobBuilder();
        float y = fit.Corner.Y + Baseline * fit.FontSize;
        var lines = fit.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            AddLine(builder, line, new SKPoint(fit.StartOf(line), y));
            y += TextStyle.LineHeight * fit.FontSize;
        }
    }

    /// <summary>
    /// Draws the glyphs, sharp. That is cheap only at a scale and angle that they had before. A bitmap drawn in motion
    /// is kept for the next motion of the same glyphs, as a window that came in goes out the same way.
    /// </summary>
    public void Draw(SKCanvas canvas, TextInk ink, float alpha)
    {
        var opacity = Color.White.WithAlpha(alpha).ToSkia();
        if (opacity.Alpha == byte.MaxValue || Fit.Outline <= 0)
        {
            DrawGlyphs(canvas, ink, opacity.Alpha);
            return;
        }

        // Faded one by one, the outline would show through the letters.
        Layer.Color = opacity;
        canvas.SaveLayer(Bounds(), Layer);
        DrawGlyphs(canvas, ink, byte.MaxValue);
        canvas.Restore();
    }

    /// <summary>Draws a kept bitmap of the glyphs, for text that is growing, shrinking or turning.</summary>
    public void DrawInMotion(Painter painter, TextInk ink, float alpha)
    {
        var bounds = Bounds();
        var scale = Math.Min(
            Math.Max(painter.RasterScale, painter.RestingScale),
            LongestBitmapSide / Math.Max(bounds.Width, bounds.Height));
        if (_bitmap == IntPtr.Zero || _bitmapOf != (ink, scale))
        {
            DropBitmap();
            var size = new SKSizeI((int)(bounds.Width * scale) + 1, (int)(bounds.Height * scale) + 1);
            (_bitmap, _bitmapSize, _bitmapOf) = (DrawBitmap(size, scale, bounds, ink), size, (ink, scale));
        }

        var area = SKRect.Create(bounds.Left, bounds.Top, _bitmapSize.Width / scale, _bitmapSize.Height / scale);
        painter.DrawImage(_bitmap, area, Color.White.WithAlpha(alpha));
    }

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    private void Release()
    {
        DropBitmap();
        ReleaseBlobs();
    }

    private void ReleaseBlobs()
    {
        foreach (var run in _runs)
            NativeTextBlob.Release(run.Blob);
        _runs.Clear();
    }

    private void DropBitmap()
    {
        if (_bitmap != IntPtr.Zero)
            NativeImage.Unref(_bitmap);
        _bitmap = IntPtr.Zero;
    }

    /// <summary>The glyphs drawn into a new image of <paramref name="size"/> pixels, as a surface of that size would
    /// draw them, by native handles.</summary>
    private IntPtr DrawBitmap(SKSizeI size, float scale, SKRect bounds, TextInk ink)
    {
        var (holder, copier) = _scratch ??= (new SKBitmap(), new SKPixmap());
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        if (!holder.TryAllocPixels(info))
            throw new InvalidOperationException($"No pixels of {size.Width} by {size.Height} for text in motion.");
        try
        {
            var canvas = NativeCanvas.Open(holder);
            try
            {
                NativeCanvas.Scale(canvas, scale, scale);
                NativeCanvas.Translate(canvas, -bounds.Left, -bounds.Top);
                DrawGlyphs(canvas, ink, byte.MaxValue);
            }
            finally
            {
                NativeCanvas.Close(canvas, holder);
            }

            if (!holder.PeekPixels(copier))
                throw new InvalidOperationException("The pixels of text in motion cannot be read.");
            return NativeImage.CopyOf(copier);
        }
        finally
        {
            NativeCanvas.Empty(holder, copier);
        }
    }

    /// <summary>What the glyphs of fitted text may cover, from the top left of its box.</summary>
    internal static SKRect Bounds(TextFit fit)
    {
        var lines = SKRect.Create(fit.Corner.X, fit.Corner.Y, fit.Size.X, fit.Size.Y);
        return SKRect.Inflate(lines, Overhang * fit.FontSize, Overhang * fit.FontSize + fit.Outline);
    }

    private SKRect Bounds() => Bounds(Fit);

    private void DrawGlyphs(SKCanvas canvas, TextInk ink, byte alpha)
    {
        DrawGlyphs(canvas.Handle, ink, alpha);
        GC.KeepAlive(canvas);
    }

    private void DrawGlyphs(IntPtr canvas, TextInk ink, byte alpha)
    {
        if (Fit.Outline > 0)
            DrawOutline(canvas, ink.Outline);

        foreach (var run in _runs)
        {
            Fill.Color = (run.Color ?? ink.Fill).WithAlpha(alpha);
            NativeTextBlob.Draw(canvas, run.Blob, Fill);
        }
    }

    private void DrawOutline(IntPtr canvas, SKColor color)
    {
        Stroke.Color = color;
        Stroke.StrokeWidth = 2 * Fit.Outline;
        foreach (var run in _runs)
        {
            if (!run.IsColored)
                NativeTextBlob.Draw(canvas, run.Blob, Stroke);
        }
    }

    private void AddLine(SKTextBlobBuilder builder, TextLine line, SKPoint pen)
    {
        var clusters = Fit.Text.Clusters;
        float size = Fit.FontSize;
        var (ids, places) = (_ids, _places);
        ids.Clear();
        places.Clear();
        for (int i = line.First; i < line.End; i++)
        {
            var cluster = clusters[i];
            for (int n = 0; n < cluster.GlyphCount; n++)
            {
                var (id, offset) = Fit.Text.Glyph(cluster.FirstGlyph + n);
                ids.Add(id);
                places.Add(new SKPoint(pen.X + offset.X * size, pen.Y + offset.Y * size));
            }

            pen.X += cluster.Advance * size;
            if (i + 1 < line.End && clusters[i + 1].Face == cluster.Face && clusters[i + 1].Color == cluster.Color)
                continue;

            if (ids.Count > 0)
            {
                var face = cluster.Face.AtSize(size);
                NativeTextBlob.AddPositionedRun(
                    builder, CollectionsMarshal.AsSpan(ids), face, CollectionsMarshal.AsSpan(places));
                _runs.Add((NativeTextBlob.Build(builder), cluster.Color, cluster.Face.IsColored));
            }

            ids.Clear();
            places.Clear();
        }
    }
}
