using Pombix.Engine;
using SkiaSharp;

namespace Game.Tests;

/// <summary>
/// Draws each frame twice, as a window does, only where it changed onto a picture that it keeps, and whole onto a
/// fresh one, and fails on the first frame where the kept one shows what it no longer should.
/// </summary>
internal sealed class PictureCheck : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly SKBitmap _kept = new(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
    private readonly SKBitmap _whole = new(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
    private readonly SKSurface _keptSurface;
    private readonly SKSurface _wholeSurface;
    private readonly List<SKRectI> _changed = [];

    private const int FarOff = 96;
    private const int Patch = 16;

    // Surfaces over the pictures, as the window draws: the engine reaches into their pixels where it can.
    public PictureCheck() => (_keptSurface, _wholeSurface) = (Over(_kept), Over(_whole));

    public int Frames { get; private set; }

    /// <summary>Pixels drawn, over all frames, as a share of as many whole pictures.</summary>
    public double ShareDrawn => _pixelsDrawn / ((double)Frames * Width * Height);

    private double _pixelsDrawn;
    private bool _failed;

    public string Step { get; set; } = "";

    public void Compare(Runtime runtime)
    {
        // The first difference is the one to see; a later check, as the world winds up, would hide it.
        if (_failed)
            return;
        Frames++;
        runtime.DrawChanges(_keptSurface.Canvas, Width, Height, _changed);
        _pixelsDrawn += _changed.Sum(area => (double)area.Width * area.Height);
        runtime.Draw(_wholeSurface.Canvas, Width, Height);

        var kept = _kept.GetPixelSpan();
        var whole = _whole.GetPixelSpan();
        if (kept.SequenceEqual(whole))
            return;

        // Where a clip cuts through a curve, Skia splits it into lines afresh, so a smoothed edge may come out some
        // shades apart along the clip's edge. What is left over from an earlier frame is a patch, or far off.
        var stale = SKRectI.Empty;
        var count = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (!IsStale(kept, whole, x, y))
                    continue;
                count++;
                var spot = SKRectI.Create(x, y, 1, 1);
                stale = stale.IsEmpty ? spot : SKRectI.Union(stale, spot);
            }
        }

        if (count == 0)
            return;

        _failed = true;
        var folder = Directory.CreateTempSubdirectory("stale-").FullName;
        Save(_kept, Path.Combine(folder, "kept.png"));
        Save(_whole, Path.Combine(folder, "whole.png"));
        Assert.Fail($"{Step}, frame {Frames}: {count} pixels are stale within {stale}; see {folder}");
    }

    private static SKSurface Over(SKBitmap bitmap) =>
        SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);

    public void Dispose()
    {
        _keptSurface.Dispose();
        _wholeSurface.Dispose();
        _kept.Dispose();
        _whole.Dispose();
    }

    private static bool IsStale(ReadOnlySpan<byte> kept, ReadOnlySpan<byte> whole, int x, int y)
    {
        var apart = Apart(kept, whole, x, y);
        return apart > FarOff || apart > Patch && x + 1 < Width && y + 1 < Height
            && Apart(kept, whole, x + 1, y) > Patch && Apart(kept, whole, x, y + 1) > Patch
            && Apart(kept, whole, x + 1, y + 1) > Patch;
    }

    private static int Apart(ReadOnlySpan<byte> kept, ReadOnlySpan<byte> whole, int x, int y)
    {
        var most = 0;
        for (int i = (y * Width + x) * 4, end = i + 4; i < end; i++)
            most = Math.Max(most, Math.Abs(kept[i] - whole[i]));
        return most;
    }

    private static void Save(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
