using SkiaSharp;

namespace Pombix.Engine;

/// <summary>Keeps rasters within a memory budget, dropping those longest unused.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long BudgetInPixels = 8_000_000;
    private const int LongestSide = 4096;

    // A game and the windows around it show some 200 pictures at their sizes: the table does not grow in play for them.
    private const int PreparedRasters = 256;

    private readonly Dictionary<Key, Raster> _rasters = new(PreparedRasters);

    // Empty but for the moments that they lend a new raster's pixels their frame.
    private readonly SKBitmap _holder = new();
    private readonly SKPixmap _copier = new();
    private long _pixels;
    private long _pass;

    /// <summary>
    /// Whether a picture of this many pixels, made ahead of its first drawing, would leave the screen's own pictures
    /// the room that they need within the budget, rather than push out what was made ahead before it is drawn.
    /// </summary>
    public bool HasRoomAhead(Vector2 pixelSize) =>
        _pixels + (long)Side(pixelSize.X) * Side(pixelSize.Y) <= BudgetInPixels / 2;

    public Raster Get(Sprite sprite, Vector2 pixelSize)
    {
        var key = new Key(sprite, Side(pixelSize.X), Side(pixelSize.Y), default, default);
        if (!_rasters.TryGetValue(key, out var raster))
        {
            _rasters[key] = raster = new Raster(sprite, key.Width, key.Height, _holder, _copier);
            _pixels += raster.Width * raster.Rows;
        }

        raster.LastUsed = _pass;
        return raster;
    }

    /// <summary>
    /// A sprite's pixels with their colours multiplied by an opaque <paramref name="hue"/>, for one that
    /// <see cref="Get"/> gave. A tint applied while drawing costs the CPU several times what the copy does.
    /// </summary>
    public Raster Tinted(Sprite sprite, Raster plain, SKColor hue)
    {
        if (hue == SKColors.White)
            return plain;

        var key = new Key(sprite, plain.Width, plain.Height, hue, default);
        if (!_rasters.TryGetValue(key, out var raster))
        {
            _rasters[key] = raster = new Raster(plain, hue);
            _pixels += raster.Width * raster.Rows;
        }

        raster.LastUsed = _pass;
        return raster;
    }

    /// <summary>
    /// A sprite's pixels, from one that <see cref="Get"/> gave, drawn over <paramref name="area"/> as
    /// <paramref name="placement"/> maps it into a picture of <paramref name="size"/> pixels, to be copied into place
    /// upright and whole pixels away. Sampling a turned picture costs the CPU several times what the copy does.
    /// </summary>
    public Raster Placed(Sprite sprite, Raster plain, in SKMatrix placement, SKRect area, SKSizeI size)
    {
        var key = new Key(sprite, plain.Width, plain.Height, default, placement);
        if (!_rasters.TryGetValue(key, out var raster) || raster.Width != size.Width || raster.Height != size.Height)
        {
            if (raster is not null)
            {
                _pixels -= raster.Width * raster.Rows;
                raster.Dispose();
            }

            _rasters[key] = raster = new Raster(plain, placement, area, size);
            _pixels += raster.Width * raster.Rows;
        }

        raster.LastUsed = _pass;
        return raster;
    }

    /// <summary>What the pass just drew stays, whatever the budget: a large window needs what it needs.</summary>
    public void EndPass()
    {
        while (_pixels > BudgetInPixels && Oldest() is var (key, raster) && raster.LastUsed < _pass)
        {
            _rasters.Remove(key);
            _pixels -= raster.Width * raster.Rows;
            raster.Dispose();
        }

        _pass++;
    }

    public void Dispose()
    {
        foreach (var raster in _rasters.Values)
            raster.Dispose();
        _rasters.Clear();
        _holder.Dispose();
        _copier.Dispose();
    }

    private static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, LongestSide);

    private KeyValuePair<Key, Raster> Oldest()
    {
        KeyValuePair<Key, Raster> oldest = default;
        foreach (var entry in _rasters)
        {
            if (oldest.Value is null || entry.Value.LastUsed < oldest.Value.LastUsed)
                oldest = entry;
        }

        return oldest;
    }

    /// <summary>A plain raster has neither hue nor placement; a tinted one a hue; a placed one a placement.</summary>
    private readonly record struct Key(Sprite Sprite, int Width, int Height, SKColor Hue, SKMatrix Placement);
}
