namespace Pombix.Engine;

/// <summary>Plays an animated WebP file into a texture, once, and rests on its last frame.</summary>
public sealed class VideoPlayer : Component
{
    private VideoClip? _clip;
    private bool _isPreparing;
    private double _time;
    private int? _shownFrame;

    /// <summary>Raised in the frame after <see cref="Prepare"/>, unless the file cannot be read.</summary>
    public event Action<VideoPlayer>? Prepared;

    /// <summary>A file URL, or a path, which starts from the content folder unless it is absolute.</summary>
    public string Url { get; set; } = "";

    public BitmapTexture? Target { get; set; }

    public bool IsPrepared => _clip is not null;

    public bool IsPlaying { get; private set; }

    public int FrameCount => _clip?.FrameCount ?? 0;

    /// <summary>In seconds.</summary>
    public float Length => (float)(_clip?.Length ?? 0);

    /// <summary>In pixels.</summary>
    public Vector2 Size => _clip?.Size ?? Vector2.Zero;

    public int Frame
    {
        get => _clip?.FrameAt(_time) ?? 0;
        set => _time = _clip?.StartOf(Math.Clamp(value, 0, FrameCount - 1)) ?? 0;
    }

    public void Prepare()
    {
        Stop();
        _isPreparing = true;
    }

    /// <summary>Starts a prepared video.</summary>
    public void Play() => IsPlaying = IsPrepared;

    /// <summary>Closes the file; playing again takes another <see cref="Prepare"/>.</summary>
    public void Stop()
    {
        _clip?.Dispose();
        (_clip, _shownFrame, _time) = (null, null, 0);
        IsPlaying = _isPreparing = false;
    }

    protected override void Update()
    {
        if (_isPreparing)
        {
            Open();
        }
        else if (IsPlaying)
        {
            _time += Time.Delta;
            IsPlaying = _time < Length;
        }

        if (_clip is not null && Target.IsAlive() && _shownFrame != Frame)
        {
            Target.Image = _clip.Decode(Frame);
            _shownFrame = Frame;
        }
    }

    protected override void OnDestroy() => Stop();

    private void Open()
    {
        _isPreparing = false;
        var isUrl = Url.StartsWith("file:", StringComparison.Ordinal);
        _clip = VideoClip.Open(isUrl && Uri.TryCreate(Url, UriKind.Absolute, out var uri)
            ? uri.LocalPath
            : Path.Combine(Application.ContentDirectory, Url));

        if (_clip is null)
            Log.Error($"The video \"{Url}\" cannot be read.", this);
        else
            Prepared?.Invoke(this);
    }
}
