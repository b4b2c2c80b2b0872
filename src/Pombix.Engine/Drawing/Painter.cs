using SkiaSharp;

namespace Pombix.Engine;

/// <summary>What a graphic draws with: a canvas in the graphic's own units around its pivot, but y down.</summary>
public sealed class Painter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>
    /// Pixels from which a copy is drawn alone, from pixels tinted beforehand: a batch blends each pixel at several
    /// times the cost, which only pays for small copies.
    /// </summary>
    internal const float LargeCopy = 48 * 48;

    private readonly SKPaint _spritePaint = new();
    private readonly SKPaint _copyPaint = new();
    private readonly SKPaint _shapePaint = new() { IsAntialias = true };
    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];
    private readonly SpriteBatch _batch = new();
    private readonly TurnedCopy _turned = new();
    private readonly SKPixmap _cleared = new();
    private SKColor _tint = SKColors.White;
    private SKRectI _clearing;
    private uint _clearColour;

    internal Painter(Renderer renderer) => Renderer = renderer;

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>The graphic's rectangle.</summary>
    public SKRect Bounds { get; internal set; }

    /// <summary>The opacity that canvas groups give the graphic. The painter's own operations apply it.</summary>
    public float Alpha { get; internal set; }

    /// <summary>From the graphic's units to pixels, as the canvas was set when the graphic was handed it.</summary>
    public SKMatrix Matrix { get; internal set; }

    /// <summary>Pixels per unit of the graphic, as it is scaled now.</summary>
    public float PixelScale { get; internal set; }

    /// <summary>Pixels per unit of a graphic that is not scaled.</summary>
    internal float RestingScale { get; set; }

    /// <summary>
    /// Pixels per unit to keep bitmaps at. It moves in octaves, so that a graphic that grows or shrinks needs few.
    /// </summary>
    public float RasterScale =>
        MathF.ScaleB(RestingScale, Math.Clamp((int)MathF.Ceiling(MathF.Log2(PixelScale / RestingScale) - 0.6f), -3, 2));

    internal Renderer Renderer { get; }
    internal RasterCache Rasters { get; } = new();

    /// <summary>Whether turned pictures are drawn by the engine's own sampler rather than by Skia's.</summary>
    internal bool SamplesTurned { get => _turned.IsEnabled; set => _turned.IsEnabled = value; }

    /// <summary>
    /// Has <paramref name="area"/> of the canvas, a surface's, filled with an opaque colour before the first drawing
    /// that needs it, and not at all if the first is an opaque picture that covers it. Returns false, for the caller to
    /// fill it, where the pixels cannot be reached.
    /// </summary>
    internal bool ClearLater(SKRectI area, SKColor colour)
    {
        ClearNow();
        var pixels = Canvas.Surface?.PeekPixels(_cleared) == true ? _cleared.Info : default;
        if (pixels.ColorType != SKColorType.Bgra8888 || colour.Alpha != 0xff
            || !SKRectI.Create(pixels.Width, pixels.Height).Contains(area) || _cleared.RowBytes % 4 != 0)
        {
            return false;
        }

        (_clearing, _clearColour) = (area, (uint)colour);
        return true;
    }

    /// <summary>Fills the area that <see cref="ClearLater"/> took, if it is still to be filled.</summary>
    internal unsafe void ClearNow()
    {
        if (_clearing.IsEmpty)
            return;

        var (area, rowBytes) = (_clearing, _cleared.RowBytes);
        _clearing = SKRectI.Empty;
        var pixels = (byte*)_cleared.GetPixels();
        for (var y = area.Top; y < area.Bottom; y++)
            new Span<uint>(pixels + (nint)y * rowBytes + area.Left * 4, area.Width).Fill(_clearColour);
    }

    /// <summary>A paint for one shape; it is reused by the next call.</summary>
    public SKPaint Fill(Color color) => Shape(color, SKPaintStyle.Fill, 0);

    /// <inheritdoc cref="Fill"/>
    public SKPaint Stroke(Color color, float width) => Shape(color, SKPaintStyle.Stroke, width);

    /// <summary>Draws a sprite stretched over <paramref name="area"/>, its colours multiplied by a tint.</summary>
    public void DrawSprite(Sprite sprite, SKRect area, Color tint)
    {
        var raster = Rasters.Get(sprite, new Vector2(area.Width, area.Height) * RasterScale);
        if (!raster.IsLarge || !TryCopyPixels(raster, area, tint))
        {
            ClearNow();
            Draw(raster, area, tint);
        }
    }

    /// <summary>
    /// Draws a sprite as <see cref="DrawSprite(Sprite, SKRect, Color)"/> does, from a picture of it kept already
    /// turned and scaled as the canvas is now, and shifted as it is within a pixel, which is then copied upright into
    /// place. For a graphic that keeps its turn and size while it moves: a picture is kept for each place within a
    /// pixel that it takes, and copying one costs the CPU a fraction of sampling the sprite turned.
    /// </summary>
    public void DrawSpriteKeepingTurn(Sprite sprite, SKRect area, Color tint)
    {
        ClearNow();
        var raster = Rasters.Get(sprite, new Vector2(area.Width, area.Height) * RasterScale);
        var rowHeight = area.Height / raster.Height;
        var top = area.Top + raster.Top * rowHeight;
        var drawn = new SKRect(area.Left, top, area.Right, top + raster.Rows * rowHeight);
        var matrix = Canvas.TotalMatrix;
        var pixels = matrix.MapRect(drawn);
        if (!(pixels.Width * pixels.Height is > 0 and < 4096 * 4096))
        {
            Draw(raster, area, tint);
            return;
        }

        // What is left within a pixel is kept to a 64th of one, so that the same place finds the same picture.
        var (left, up) = (MathF.Floor(pixels.Left), MathF.Floor(pixels.Top));
        var placement = matrix.PostConcat(SKMatrix.CreateTranslation(-left, -up));
        placement.TransX = MathF.Round(placement.TransX * 64) / 64;
        placement.TransY = MathF.Round(placement.TransY * 64) / 64;
        var size = new SKSizeI((int)MathF.Ceiling(pixels.Right - left) + 1, (int)MathF.Ceiling(pixels.Bottom - up) + 1);
        var placed = Rasters.Placed(sprite, raster, placement, drawn, size);

        Canvas.ResetMatrix();
        NativeCanvas.DrawImage(Canvas, placed.Image, left, up, SKSamplingOptions.Default, Tinted(tint));
        Canvas.SetMatrix(matrix);
    }

    /// <summary>Draws a sprite of changing size from the pixels of one <paramref name="restingSize"/>.</summary>
    public void DrawSprite(Sprite sprite, Vector2 restingSize, SKRect area, Color tint)
    {
        ClearNow();
        Draw(Rasters.Get(sprite, restingSize * RasterScale), area, tint);
    }

    /// <summary>Stretches a sprite's middle and edges over <paramref name="area"/> and keeps its corners.</summary>
    public void DrawSliced(Sprite sprite, Insets border, SKRect area, Color tint)
    {
        ClearNow();
        var raster = Rasters.Get(sprite, sprite.Size * RasterScale);
        var scale = raster.Width / sprite.Size.X;
        var middle = SKRectI.Round(new SKRect(
            border.Left * scale,
            border.Top * scale - raster.Top,
            raster.Width - border.Right * scale,
            raster.Height - border.Bottom * scale - raster.Top));

        Canvas.Save();
        Canvas.Scale(1 / scale);
        var pixels = new SKRect(area.Left * scale, area.Top * scale, area.Right * scale, area.Bottom * scale);
        NativeCanvas.DrawImageNine(Canvas, raster.Image, middle, pixels, SKFilterMode.Linear, Tinted(tint));
        Canvas.Restore();
    }

    /// <summary>
    /// Draws copies of a sprite at once, from the pixels of one <paramref name="restingSize"/>: each fills the area
    /// between minus and plus its half size, turned by its angle about its centre, and is multiplied by its tint.
    /// </summary>
    internal void DrawSprites(
        Sprite sprite, Vector2 restingSize, ReadOnlySpan<SpriteCopy> copies, float largeCopy = LargeCopy)
    {
        ClearNow();
        var raster = Rasters.Get(sprite, restingSize * RasterScale);
        var piece = SKRect.Create(raster.Width, raster.Rows);
        var matrix = Canvas.TotalMatrix;
        var pixelsPerArea = Math.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY);
        foreach (ref readonly var copy in copies)
        {
            var tint = copy.Tint.WithAlpha(copy.Tint.A * Alpha).ToSkia();
            if (tint.Alpha == 0)
                continue;

            var scale = 2 * copy.Half.X / raster.Width;
            var top = -copy.Half.Y + raster.Top * (2 * copy.Half.Y / raster.Height);
            var (sin, cos) = (copy.Sin, copy.Cos);
            var placement = new SKRotationScaleMatrix(
                scale * cos, -scale * sin,
                -copy.Half.X * cos + top * sin + copy.Centre.X, copy.Half.X * sin + top * cos + copy.Centre.Y);
            if (4 * copy.Half.X * copy.Half.Y * pixelsPerArea < largeCopy)
            {
                _batch.Add(placement, piece, tint);
                continue;
            }

            // What is drawn together keeps its order, so those before this one go first.
            _batch.Draw(Canvas, raster.Image);
            var tinted = Rasters.Tinted(sprite, raster, tint.WithAlpha(0xff));
            var placed = matrix.PreConcat(placement.ToMatrix());
            if (_turned.TryDraw(Canvas, tinted, placed, SKColors.White, tint.Alpha))
                continue;

            _copyPaint.Color = SKColors.White.WithAlpha(tint.Alpha);
            Canvas.SetMatrix(placed);
            NativeCanvas.DrawImage(Canvas, tinted.Image, 0, 0, Smooth, _copyPaint);
            Canvas.SetMatrix(matrix);
        }

        _batch.Draw(Canvas, raster.Image);
    }

    /// <summary>
    /// The pixels that <see cref="DrawSprites"/> would draw copies of a sprite from, made now; null where they would
    /// take more than the room that the raster budget leaves for pictures made ahead.
    /// </summary>
    internal Raster? PrepareSprite(Sprite sprite, Vector2 restingSize)
    {
        var pixels = restingSize * RasterScale;
        return Rasters.HasRoomAhead(pixels) ? Rasters.Get(sprite, pixels) : null;
    }

    /// <summary>Makes room for drawing this many copies of a sprite together.</summary>
    internal void MakeRoomForSprites(int copies) => _batch.MakeRoom(copies);

    /// <summary>The pixels that <see cref="DrawSprites"/> would draw a large copy of this colour from, made now.
    /// </summary>
    internal void PrepareTinted(Sprite sprite, in Raster plain, Color color)
    {
        if (Rasters.HasRoomAhead(new Vector2(plain.Width, plain.Rows)))
            Rasters.Tinted(sprite, plain, color.WithAlpha(1).ToSkia());
    }

    public void DrawImage(SKImage image, SKRect area, Color tint)
    {
        ClearNow();
        Canvas.DrawImage(image, area, Smooth, Tinted(tint));
    }

    /// <summary>Draws an image held by its native handle, as <see cref="DrawImage(SKImage, SKRect, Color)"/> does.
    /// </summary>
    internal void DrawImage(IntPtr image, SKRect area, Color tint)
    {
        ClearNow();
        NativeCanvas.DrawImage(Canvas, image, area, Smooth, Tinted(tint));
    }

    internal void Release()
    {
        Rasters.Dispose();
        _spritePaint.Dispose();
        _copyPaint.Dispose();
        _shapePaint.Dispose();
        _batch.Dispose();
        _turned.Dispose();
        _cleared.Dispose();
        ForgetTints();
    }

    private void Draw(in Raster raster, SKRect area, Color tint)
    {
        var rowHeight = area.Height / raster.Height;
        var top = area.Top + raster.Top * rowHeight;
        var drawn = new SKRect(area.Left, top, area.Right, top + raster.Rows * rowHeight);
        var placement = Canvas.TotalMatrix.PreConcat(SKMatrix.CreateScaleTranslation(
            drawn.Width / raster.Width, drawn.Height / raster.Rows, drawn.Left, drawn.Top));
        var hue = tint.WithAlpha(1).ToSkia();
        var alpha = Color.White.WithAlpha(tint.A * Alpha).ToSkia().Alpha;
        if (!_turned.TryDraw(Canvas, raster, placement, hue, alpha))
            DrawImage(raster.Image, drawn, tint);
    }

    /// <summary>An upright picture at its own size needs no sampling, which saves the CPU most of the work.</summary>
    private bool TryCopyPixels(in Raster raster, SKRect area, Color tint)
    {
        var matrix = Canvas.TotalMatrix;
        var pixels = matrix.MapRect(area);
        if (matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 }
            || Math.Abs(pixels.Width - raster.Width) > 1 || Math.Abs(pixels.Height - raster.Height) > 1)
        {
            return false;
        }

        Canvas.ResetMatrix();
        var (left, top) = (MathF.Round(pixels.Left), MathF.Round(pixels.Top) + raster.Top);
        var paint = Tinted(tint);
        if (Hides(raster, paint, SKRectI.Create((int)left, (int)top, raster.Width, raster.Rows)))
            _clearing = SKRectI.Empty;
        else
            ClearNow();

        // Skia blends four pixels at a time and copies opaque pictures whole already.
        if (raster.Alpha == SKAlphaType.Opaque || paint.Color.Alpha != 0xff || paint.ColorFilter is not null
            || !_turned.TryCopy(Canvas, raster, (int)left, (int)top))
        {
            NativeCanvas.DrawImage(Canvas, raster.Image, left, top, SKSamplingOptions.Default, paint);
        }

        Canvas.SetMatrix(matrix);
        return true;
    }

    /// <summary>
    /// Whether a picture copied into <paramref name="pixels"/> with <paramref name="paint"/> leaves nothing of the
    /// area still to be cleared showing.
    /// </summary>
    private bool Hides(in Raster raster, SKPaint paint, SKRectI pixels) =>
        !_clearing.IsEmpty && raster.Alpha == SKAlphaType.Opaque && paint.Color.Alpha == 0xff
        && paint.ColorFilter is null && pixels.Contains(_clearing)
        && Canvas.IsClipRect && Canvas.DeviceClipBounds.Contains(_clearing);

    private SKPaint Shape(Color color, SKPaintStyle style, float strokeWidth)
    {
        ClearNow();
        _shapePaint.Color = color.WithAlpha(color.A * Alpha).ToSkia();
        _shapePaint.Style = style;
        _shapePaint.StrokeWidth = strokeWidth;
        return _shapePaint;
    }

    private SKPaint Tinted(Color tint)
    {
        _spritePaint.Color = Color.White.WithAlpha(tint.A * Alpha).ToSkia();
        var hue = tint.WithAlpha(1).ToSkia();
        if (hue != _tint)
        {
            _tint = hue;
            _spritePaint.ColorFilter = hue == SKColors.White ? null : FilterFor(hue);
        }

        return _spritePaint;
    }

    private SKColorFilter FilterFor(SKColor hue)
    {
        const int mostKept = 512;
        if (_tints.TryGetValue(hue, out var filter))
            return filter;
        if (_tints.Count >= mostKept)
            ForgetTints();
        return _tints[hue] = SKColorFilter.CreateBlendMode(hue, SKBlendMode.Modulate);
    }

    private void ForgetTints()
    {
        foreach (var filter in _tints.Values)
            filter.Dispose();
        _tints.Clear();
    }
}
