using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
        ref var kept = ref CollectionsMarshal.GetValueRefOrNullRef(_rasters, key);
        return Unsafe.IsNullRef(ref kept)
            ? Keep(key, new Raster(sprite, key.Width, key.Height, _holder, _copier))
            : Used(ref kept);
    }

    /// <summary>
    /// A sprite's pixels with their colours multiplied by an opaque <paramref name="hue"/>, for one that
    /// <see cref="Get"/> gave. A tint applied while drawing costs the CPU several times what the copy does.
    /// </summary>
    public Raster Tinted(Sprite sprite, in Raster plain, SKColor hue)
    {
        if (hue == SKColors.White)
            return plain;

        var key = new Key(sprite, plain.Width, plain.Height, hue, default);
        ref var kept = ref CollectionsMarshal.GetValueRefOrNullRef(_rasters, key);
        return Unsafe.IsNullRef(ref kept) ? Keep(key, new Raster(plain, hue, _holder, _copier)) : Used(ref kept);
    }

    /// <summary>
    /// A sprite's pixels, from one that <see cref="Get"/> gave, drawn over <paramref name="area"/> as
    /// <paramref name="placement"/> maps it into a picture of <paramref name="size"/> pixels, to be copied into place
    /// upright and whole pixels away. Sampling a turned picture costs the CPU several times what the copy does.
    /// </summary>
    public Raster Placed(Sprite sprite, in Raster plain, in SKMatrix placement, SKRect area, SKSizeI size)
    {
        var key = new Key(sprite, plain.Width, plain.Height, default, placement);
        ref var kept = ref CollectionsMarshal.GetValueRefOrNullRef(_rasters, key);
        if (Unsafe.IsNullRef(ref kept))
            return Keep(key, new Raster(plain, placement, area, size));
        if (kept.Width == size.Width && kept.Height == size.Height)
            return Used(ref kept);

        var made = new Raster(plain, placement, area, size);
        _pixels += made.Width * made.Rows - kept.Width * kept.Rows;
        kept.Dispose();
        kept = made;
        return Used(ref kept);
    }

    /// <summary>Makes room in the table for this many rasters more than it holds.</summary>
    public void MakeRoom(int rasters) => _rasters.EnsureCapacity(_rasters.Count + Math.Max(rasters, 0));

    /// <summary>What the pass just drew stays, whatever the budget: a large window needs what it needs.</summary>
    public void EndPass()
    {
        while (_pixels > BudgetInPixels && Oldest() is (true, var key, var raster) && raster.LastUsed < _pass)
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

    private Raster Keep(in Key key, Raster raster)
    {
        raster.LastUsed = _pass;
        _rasters.Add(key, raster);
        _pixels += raster.Width * raster.Rows;
        return raster;
    }

    private Raster Used(ref Raster kept)
    {
        kept.LastUsed = _pass;
        return kept;
    }

    private (bool Found, Key Key, Raster Raster) Oldest()
    {
        (bool Found, Key Key, Raster Raster) oldest = default;
        foreach (var (key, raster) in _rasters)
        {
            if (!oldest.Found || raster.LastUsed < oldest.Raster.LastUsed)
                oldest = (true, key, raster);
        }

        return oldest;
    }

    /// <summary>A plain raster has neither hue nor placement; a tinted one a hue; a placed one a placement.</summary>
    private readonly record struct Key(Sprite Sprite, int Width, int Height, SKColor Hue, SKMatrix Placement);
}
