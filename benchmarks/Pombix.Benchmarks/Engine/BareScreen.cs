/*
 * Copies the pictures, texts and positions of a BusyScreen once, in the constructor, and then
 * redraws them straight onto a Skia canvas. Sprites are turned into images of their final size up
 * front, so Draw does no rasterizing or text layout of its own. Draw keeps one angle for pieces
 * and particles alike and moves nothing, which leaves little beyond the cost of the Skia calls.
 */
using Pombix.Engine;
using SkiaSharp;

namespace Pombix.Benchmarks;

/// <summary>The draws of a <see cref="BusyScreen"/> as a plain Skia loop over ready-made images and text.</summary>
internal sealed class BareScreen
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly List<(SKImage Image, SKPoint Place)> _pieces;
    private readonly List<(SKTextBlob Text, SKPoint Place)> _labels;
    private readonly SKPoint[] _particles;
    private readonly SKImage _particleImage;
    private readonly SKPaint _piecePaint = new();
    private readonly SKPaint _particlePaint;
    private readonly SKPaint _textPaint = new() { IsAntialias = true, Color = SKColors.White };
    private float _angle;

    public BareScreen(BusyScreen original)
    {
        var font = new SKFont(SKTypeface.FromFamilyName(null, SKFontStyle.Bold), BusyScreen.FontSize);
        _pieces = original.Pieces.ConvertAll(piece =>
            (Rasterize(piece.Sprite!, piece.Transform.Width), PlaceOf(piece)));
        // Skia draws a blob rightwards from its point, so half the label's width is taken off to
        // centre it.
        _labels = original.Labels.ConvertAll(label =>
            (SKTextBlob.Create(label.Text, font)!, PlaceOf(label) - new SKPoint(label.PreferredWidth / 2, 0)));
        // Places are drawn at random once, within 350 units of the emitter on either axis, and
        // stay put afterwards.
        _particles = [.. Enumerable.Range(0, BusyScreen.ParticleCount)
            .Select(_ => PlaceOf(original.Emitter) + new SKPoint(Rng.Range(-350f, 350f), Rng.Range(-350f, 350f)))];
        _particleImage = Rasterize(original.Emitter.Sprite!, BusyScreen.ParticleSize);
        _particlePaint = new SKPaint
        {
            Color = SKColors.White.WithAlpha(128),
            ColorFilter = SKColorFilter.CreateBlendMode(original.Emitter.Colors[0].ToSkia(), SKBlendMode.Modulate),
        };
    }

    public void Draw(SKCanvas canvas)
    {
        _angle += 1.7f;
        canvas.Clear(SKColors.Black);
        foreach (var (image, place) in _pieces)
            DrawTurned(canvas, image, place, _piecePaint);
        foreach (var place in _particles)
            DrawTurned(canvas, _particleImage, place, _particlePaint);
        // DrawTurned leaves its last matrix on the canvas; without the reset the labels would be
        // turned and shifted by it.
        canvas.ResetMatrix();
        foreach (var (text, place) in _labels)
            canvas.DrawText(text, place.X, place.Y, _textPaint);
    }

    private static SKPoint PlaceOf(Component component)
    {
        var place = Screen.FromWorld(component.Transform.Position);
        // The engine's Y grows upwards and Skia's downwards, hence the flip.
        return new SKPoint(place.X, Screen.Height - place.Y);
    }

    private static SKImage Rasterize(Sprite sprite, float side)
    {
        using var bitmap = sprite.Rasterize((int)MathF.Round(side), (int)MathF.Round(side));
        return SKImage.FromBitmap(bitmap);
    }

    private void DrawTurned(SKCanvas canvas, SKImage image, SKPoint place, SKPaint paint)
    {
        // SetMatrix replaces the previous matrix, so turns do not add up from one image to the
        // next. The image is drawn around the origin, which the translation carries to its place,
        // so it turns about its centre.
        canvas.SetMatrix(SKMatrix.CreateRotationDegrees(_angle) with { TransX = place.X, TransY = place.Y });
        var half = image.Width / 2f;
        canvas.DrawImage(image, new SKRect(-half, -half, half, half), Smooth, paint);
    }
}
