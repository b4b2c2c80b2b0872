/*
 * Takes a VideoPlayer through preparing, playing and stopping, and shows its frames through a
 * texture of the video's size. Init finds the components and subscribes to the prepared event,
 * SetData stores the address and a callback, and Play starts a routine that waits for an address
 * and then asks for preparation. Playback begins only in OnVideoPrepareCompleted, which replaces
 * the texture, lifts the cover and runs the callbacks. Stop clears isPlaying, so a preparation
 * that completes afterwards starts nothing.
 */
namespace Game;

/// <summary>Shows a video in its rectangle, behind a cover until it is ready. Call <see cref="Init"/> first.</summary>
public sealed class UIVideoPlayer : Component
{
    private const float CoverFadeSeconds = 1;

    public Transform rectTransform = null!;
    public bool isAutoStop;
    public bool isInit;

    /// <summary>From <see cref="Play"/> to <see cref="Stop"/>, the time of preparing included.</summary>
    public bool isPlaying;

    /// <summary>Whether the rectangle takes the video's shape, covering the area that it had at first.</summary>
    public bool isUseVideoSize;

    public bool isFadeAnimation = true;
    public bool isSlider;

    /// <summary>Follows the playback, if set.</summary>
    public Slider? slider;

    public RawImage rawImage = null!;
    public BitmapTexture? renderTexture;
    public VideoPlayer? videoPlayer;
    public CoverType coverType;
    public Image? coverImg;
    public RawImage? coverRawImage;
    public CanvasGroup? coverParent;

    /// <summary>
    /// The area measured before the first fit; a size of zero means that it has not been measured.
    /// </summary>
    private Rect oriRect;
    private Action? onPlay;
    private Action? afterPreload;

    /// <summary>
    /// Null before Init as well as during preparation, so the getters built on it need no checks of
    /// their own.
    /// </summary>
    private VideoPlayer? Prepared => videoPlayer is { IsPrepared: true } ? videoPlayer : null;

    public void Init()
    {
        // A second pass would subscribe the handler again and run the callbacks twice per
        // preparation.
        if (isInit)
            return;

        rectTransform = Transform;
        rawImage = SceneObject.Require<RawImage>();
        videoPlayer = SceneObject.Require<VideoPlayer>();
        videoPlayer.Prepared += OnVideoPrepareCompleted;
        isInit = true;
    }

    public void SetData(string url, Sprite? cover, Action? afterPreload)
    {
        // On a mismatch the address and the callback stay as they were too, not just the cover.
        if (!HasCover(CoverType.Image, "sprite"))
            return;

        SetData(url, afterPreload);
        // Without a new cover, the picture already set stays.
        if (cover is not null)
            coverImg?.Sprite = cover;
    }

    public void SetData(string url, Texture? cover, Action? afterPreload)
    {
        if (!HasCover(CoverType.RawImage, "texture"))
            return;

        SetData(url, afterPreload);
        if (cover is not null)
            coverRawImage?.Texture = cover;
    }

    public void SetData(string url, Action? afterPreload)
    {
        videoPlayer?.Url = url;
        this.afterPreload = afterPreload;
    }

    /// <summary>Prepares the video, as soon as there is an address, and then plays it.</summary>
    public void Play(Action? afterPlay = null)
    {
        // A call during preparation or playback is dropped together with its afterPlay.
        if (videoPlayer is null || isPlaying)
            return;

        // Stop does not end a routine that still waits for an address, so it is ended here before
        // another starts.
        StopAllRoutines();
        isPlaying = true;
        StartRoutine(Prepare(videoPlayer, afterPlay));
    }

    public void Stop()
    {
        if (videoPlayer is null || !isPlaying)
            return;

        isPlaying = false;
        videoPlayer.Stop();
        rawImage.Texture = null;
        if (coverParent is null)
            return;

        coverParent.SceneObject.SetActive(true);
        // With the fade, the cover starts transparent and the tween brings it to 1; without it, it
        // is opaque at once.
        coverParent.Alpha = isFadeAnimation ? 0 : 1;
        if (isFadeAnimation)
            coverParent.TweenAlpha(1, CoverFadeSeconds);
    }

    public bool isPrepared() => Prepared is not null;

    public string GetUrl() => videoPlayer?.Url ?? "";

    /// <summary>The share of the frames that has been played; -1 when not prepared.</summary>
    public float GetNowFrame() => Prepared is { } video ? (float)video.Frame / video.FrameCount : -1;

    public int GetMaxFrame() => Prepared?.FrameCount ?? -1;

    /// <summary>Jumps to a share of the frames, from 0 to 1.</summary>
    public void SetFrame(float t)
    {
        // With 300 frames, 0.5 gives frame 150; the cast drops any fraction.
        if (Prepared is { } video)
            video.Frame = (int)(video.FrameCount * t);
        else
            VorelDebug.LogWarning("视频未准备好");
    }

    /// <summary>The video's length in seconds; -1 when not prepared.</summary>
    public float GetTime() => Prepared?.Length ?? -1;

    public Vector2 GetSize() => Prepared?.Size ?? Vector2.Zero;

    public void ReleaseTemporary()
    {
        renderTexture?.Destroy();
        renderTexture = null;
        // The player must not keep drawing into the destroyed texture.
        videoPlayer?.Target = null;
    }

    protected override void OnFirstFrame()
    {
        if (coverParent is null)
            VorelDebug.LogError("coverParent没有赋值");
    }

    protected override void Update()
    {
        if (isPrepared())
            slider?.Value = GetNowFrame();
    }

    protected override void OnDestroy() => ReleaseTemporary();

    private bool HasCover(CoverType wanted, string given)
    {
        if (coverType != wanted)
            VorelDebug.LogError($"传输过来的值时{given}，但您选择封面的gameobject是{coverType}");
        return coverType == wanted;
    }

    private IEnumerator Prepare(VideoPlayer video, Action? afterPlay)
    {
        // Checks once a frame, so SetData may also come after Play.
        while (string.IsNullOrEmpty(video.Url))
            yield return null;

        video.Prepare();
        onPlay = afterPlay;
    }

    private void OnVideoPrepareCompleted(VideoPlayer video)
    {
        if (!isPlaying)
            return;

        ReleaseTemporary();
        // The player draws into the same texture that the image shows.
        rawImage.Texture = video.Target = renderTexture = BitmapTexture.Blank(video.Size);
        if (isUseVideoSize)
        {
            // Measured once, before MaxTiled resizes the rectangle; otherwise each video would be
            // fitted to the previous result instead of the first area.
            if (oriRect.Size == Vector2.Zero)
            {
                Layout.RebuildAll();
                oriRect = rectTransform.Rect;
            }

            Utils.MaxTiled(rectTransform, video.Size, oriRect.Size);
        }

        // A fade begun by Stop may still be running on the cover.
        coverParent?.KillTweens();
        coverParent?.SceneObject.SetActive(false);
        video.Play();
        onPlay?.Invoke();
        // Kept after the call, so it runs at each later start until SetData replaces it.
        afterPreload?.Invoke();
    }
}
