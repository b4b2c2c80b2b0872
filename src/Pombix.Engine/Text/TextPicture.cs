using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pombix.Engine;

/// <summary>Fitted text as placed glyphs, ready to draw. Its origin is the top left of the box, y down.</summary>
internal sealed class TextPicture : IDisposable
{
    // From the top of a line, in ems; it centres the capitals.
    private const float Baseline = 0.964f;

    private static readonly SKPaint Fill = new() { IsAntialias = true };
    private static readonly SKPaint Layer = new();

    private static readonly SKPaint Stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private readonly List<(SKTextBlob Blob, SKColor? Color, bool IsColored)> _runs = [];
    private readonly SKRect _bounds;

    public TextPicture(TextFit fit)
    {
        Fit = fit;
        var corner = fit.Corner;
        _bounds = SKRect.Create(corner.X, corner.Y, fit.Size.X, fit.Size.Y);
        _bounds.Inflate(fit.FontSize / 2, fit.FontSize / 2);

        using var builder = new SKTextBlobBuilder();
        float y = corner.Y + Baseline * fit.FontSize;
        foreach (var line in fit.Lines)
        {
            AddLine(builder, line, new SKPoint(fit.StartOf(line), y));
            y += TextStyle.LineHeight * fit.Style.LineSpacing * fit.FontSize;
        }
    }

    public TextFit Fit { get; }

    /// <summary>Draws the lip, the outline and the letters; the alpha of the letters fades all three.</summary>
    public void Draw(SKCanvas canvas, SKColor color, SKColor outlineColor, SKColor lipColor, float lip)
    {
        // Faded one by one, the outline would show through the letters.
        bool layered = color.Alpha < byte.MaxValue && (Fit.Outline > 0 || lip > 0);
        if (layered)
        {
            Layer.Color = color;
            canvas.SaveLayer(_bounds, Layer);
            color = color.WithAlpha(byte.MaxValue);
        }

        if (lip > 0)
            DrawBehind(canvas, lipColor, lip * Fit.FontSize / Fit.Style.FontSize);
        if (Fit.Outline > 0)
            DrawBehind(canvas, outlineColor, 0);

        foreach (var run in _runs)
        {
            Fill.Color = run.Color?.WithAlpha(color.Alpha) ?? color;
            canvas.DrawText(run.Blob, 0, 0, Fill);
        }

        if (layered)
            canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var run in _runs)
            run.Blob.Dispose();
        _runs.Clear();
    }

    private void DrawBehind(SKCanvas canvas, SKColor color, float drop)
    {
        var paint = Fit.Outline > 0 ? Stroke : Fill;
        paint.Color = color;
        Stroke.StrokeWidth = 2 * Fit.Outline;
        foreach (var run in _runs)
        {
            if (!run.IsColored)
                canvas.DrawText(run.Blob, 0, drop, paint);
        }
    }

    private void AddLine(SKTextBlobBuilder builder, TextLine line, SKPoint pen)
    {
        var clusters = Fit.Text.Clusters;
        float size = Fit.FontSize;
        List<ushort> ids = [];
        List<SKPoint> places = [];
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
                builder.AddPositionedRun(
                    CollectionsMarshal.AsSpan(ids), cluster.Face.AtSize(size), CollectionsMarshal.AsSpan(places));
                _runs.Add((builder.Build()!, cluster.Color, cluster.Face.IsColored));
            }

            ids.Clear();
            places.Clear();
        }
    }
}
