using SkiaSharp;

namespace Pombix.Engine;

/// <summary>
/// Many copies of one picture, each turned, scaled and tinted, drawn in one call: one call for each would cost the
/// CPU far more than their few pixels do.
/// </summary>
internal sealed class SpriteBatch : IDisposable
{
    // A burst draws a few dozen copies at once: room for them from the start, so that play does not grow the arrays.
    private const int Smallest = 64;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new();
    private SKRotationScaleMatrix[] _placements = new SKRotationScaleMatrix[Smallest];
    private SKRect[] _pieces = new SKRect[Smallest];
    private SKColor[] _tints = new SKColor[Smallest];
    private int _count;

    public void Add(in SKRotationScaleMatrix placement, SKRect piece, SKColor tint)
    {
        if (_count == _placements.Length)
            Grow();

        (_placements[_count], _pieces[_count], _tints[_count]) = (placement, piece, tint);
        _count++;
    }

    /// <summary>Draws what was added, each tint multiplying its copy, and empties the batch.</summary>
    public void Draw(SKCanvas canvas, IntPtr atlas)
    {
        if (_count == 0)
            return;

        NativeCanvas.DrawAtlas(
            canvas, atlas, _placements, _pieces, _tints, _count, SKBlendMode.Modulate, Smooth, _paint);
        _count = 0;
    }

    /// <summary>Grows the arrays as adding this many copies would, ahead of the frame that draws them.</summary>
    public void MakeRoom(int copies)
    {
        while (_placements.Length < copies)
            Grow();
    }

    public void Dispose() => _paint.Dispose();

    private void Grow()
    {
        var room = _placements.Length * 2;
        Array.Resize(ref _placements, room);
        Array.Resize(ref _pieces, room);
        Array.Resize(ref _tints, room);
    }
}
