using SkiaSharp;

namespace Pombix.Engine;

/// <summary>An open animated WebP file, decoded one frame at a time.</summary>
internal sealed class VideoClip : IDisposable
{
    private const int NoFrame = -1;

    private readonly SKCodec _codec;
    private readonly SKBitmap _pixels;
    private readonly List<double> _starts = [];
    private int _decoded = NoFrame;

    private VideoClip(SKCodec codec)
    {
        _codec = codec;
        _pixels = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        foreach (var frame in codec.FrameInfo)
        {
            _starts.Add(Length);
            Length += Math.Max(frame.Duration, 1) / 1000.0;
        }
    }

    /// <summary>In seconds.</summary>
    public double Length { get; }

    public int FrameCount => _starts.Count;

    public Vector2 Size => new(_pixels.Width, _pixels.Height);

    /// <summary>Null unless the path names an animation that can be read.</summary>
    public static VideoClip? Open(string path)
    {
        var codec = File.Exists(path) ? SKCodec.Create(path) : null;
        if (codec is { FrameCount: > 0 })
            return new VideoClip(codec);

        codec?.Dispose();
        return null;
    }

    public double StartOf(int frame) => _starts[frame];

    public int FrameAt(double seconds)
    {
        var at = _starts.BinarySearch(seconds);
        return at < 0 ? ~at - 1 : at;
    }

    /// <summary>A picture that the caller owns.</summary>
    public SKImage Decode(int frame)
    {
        // A frame may hold only what changed. Given no prior frame, the codec works up from the last whole one.
        var prior = _decoded == frame - 1 ? _decoded : NoFrame;
        var result = _codec.GetPixels(_pixels.Info, _pixels.GetPixels(), new SKCodecOptions(frame, prior));
        _decoded = result == SKCodecResult.Success ? frame : NoFrame;
        return SKImage.FromPixelCopy(_pixels.Info, _pixels.GetPixels());
    }

    public void Dispose()
    {
        _codec.Dispose();
        _pixels.Dispose();
    }
}
