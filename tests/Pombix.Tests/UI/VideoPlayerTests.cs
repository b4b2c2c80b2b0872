/*
 * Plays a tiny animated WebP, built in memory and written to a temporary folder, through
 * UIVideoPlayer. The constructor writes the clip anew for each test and Dispose removes the
 * folder. NewPlayer assembles the player with its cover and slider, and Shown reads back one
 * pixel, which is enough to tell the frames apart because each has one plain colour. Chunk, Encode
 * and MakeClip put the file together.
 */
using System.Numerics;
using Pombix.Engine;
using SkiaSharp;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class VideoPlayerTests : IDisposable
{
    /// <summary>
    /// The clip is twice as wide as it is high, which is why the player's square of 400 turns into
    /// 800 by 400 once the video size is used.
    /// </summary>
    private const int Width = 32;
    private const int Height = 16;

    private static readonly SKColor[] Frames = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.White];

    private readonly TempFolder _folder = new();

    public VideoPlayerTests() => File.WriteAllBytes(ClipPath, MakeClip());

    private string ClipPath => _folder["clip.webp"];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AVideoWaitsForItsAddressThenPlaysSeeksAndIsCoveredAgain()
    {
        using var world = new GameWorld();
        var player = NewPlayer();
        List<string> calls = [];
        // There is no address yet, so this request has to be remembered: nothing is called and the
        // frame count stays -1 until SetData supplies the clip.
        player.Play(() => calls.Add("play"));
        world.Frames(3);
        Assert.Equal(-1, player.GetMaxFrame());

        player.SetData(new Uri(ClipPath).AbsoluteUri, () => calls.Add("preload"));
        world.Frames(2);
        Assert.Equal(["play", "preload"], calls);
        Assert.Equal((4, 0.4f, new Vector2(800, 400)), (player.GetMaxFrame(), player.GetTime(), player.Transform.Size));
        Assert.Equal((SKColors.Red, false), (Shown(player), player.coverParent!.SceneObject.Active));

        world.Frames(7);
        Assert.Equal(SKColors.Lime, Shown(player));
        // 0.8 of four frames is 3.2, which lands on index 3, the white one, and the slider then
        // stands at 3 / 4 = 0.75. The white frame is still up 60 frames later, though the clip
        // lasts just 0.4 seconds.
        player.SetFrame(0.8f);
        world.Frames(60);
        Assert.Equal((SKColors.White, 0.75f), (Shown(player), player.slider!.Value));

        player.Stop();
        // The picture goes at once, but the cover starts from alpha 0 and has to fade in over the
        // frames that follow.
        Assert.Equal((null, 0), (player.rawImage.Texture, player.coverParent.Alpha));
        world.Frames(61);
        Assert.Equal((true, 1), (player.coverParent.SceneObject.Active, player.coverParent.Alpha));

        player.Play();
        world.Frames();
        Assert.Equal((SKColors.Red, new Vector2(800, 400)), (Shown(player), player.Transform.Size));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCoverStaysOverAVideoThatIsStoppedEarlyOrDamaged(bool stopEarly)
    {
        using var world = new GameWorld();
        var player = NewPlayer();
        // The file is spoiled after the player exists but before it learns the address, so the
        // failure comes while loading.
        if (!stopEarly)
            File.WriteAllText(ClipPath, "no video");

        player.SetData(ClipPath, () => Assert.Fail("The video started."));
        player.Play();
        if (stopEarly)
            player.Stop();
        world.Frames(3);

        Assert.Equal((false, true), (player.isPrepared(), player.coverParent!.SceneObject.Active));
    }

    [Fact]
    public void TheWrongKindOfCoverChangesNothing()
    {
        using var world = new GameWorld();
        using var log = new LogRecorder();
        var player = NewPlayer();
        player.coverType = CoverType.RawImage;

        // The cast picks the overload that takes a Sprite, which does not match the RawImage
        // cover. The call is turned down as a whole, so even the address is not stored.
        player.SetData(ClipPath, (Sprite?)null, afterPreload: null);

        Assert.Equal("", player.GetUrl());
        Assert.Equal(["传输过来的值时sprite，但您选择封面的gameobject是RawImage"], log.Messages);
    }

    private static UIVideoPlayer NewPlayer()
    {
        var player = new UIVideoPlayer
        {
            isUseVideoSize = true,
            coverParent = SceneObject.Create("Cover").Add<CanvasGroup>(),
            slider = SceneObject.Create("Progress").Add<Slider>(),
        };
        SceneObject.Create("Video").Sized(400).With(new RawImage()).With(new VideoPlayer()).With(player);
        // Init comes last, when the image and the video component already sit on the same object.
        player.Init();
        return player;
    }

    private static SKColor Shown(UIVideoPlayer player)
    {
        using var bitmap = SKBitmap.FromImage(((BitmapTexture)player.rawImage.Texture!).Image);
        return bitmap.GetPixel(0, 0);
    }

    /// <summary>An animation of plain colours, a tenth of a second each.</summary>
    private static byte[] MakeClip()
    {
        // WebP stores each side less one in three bytes, lowest first, so 32 is written as 31, 0,
        // 0. Filling just the lowest byte works for sides up to 256.
        byte[] size = [Width - 1, 0, 0, Height - 1, 0, 0];
        return Chunk("RIFF"u8,
        [
            .. "WEBP"u8,
            .. Chunk("VP8X"u8, [2, 0, 0, 0, .. size]),
            .. Chunk("ANIM"u8, new byte[6]),
            .. Frames.SelectMany(color => Chunk("ANMF"u8, [.. new byte[6], .. size, 100, 0, 0, 2, .. Encode(color)])),
        ]);
    }

    private static byte[] Encode(SKColor color)
    {
        using var bitmap = new SKBitmap(Width, Height);
        bitmap.Erase(color);
        using var pixels = bitmap.PeekPixels();
        using var still = pixels.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, 50))!;
        // A still WebP has its own file header, which may not appear inside an animation frame.
        // The slice therefore starts at the VP8L chunk, which the lossless setting produces and
        // which also keeps the colours exact for the comparison.
        return still.AsSpan()[still.AsSpan().IndexOf("VP8L"u8)..].ToArray();
    }

    /// <summary>
    /// The length covers the body alone, without the tag and the length itself. Inner chunks are
    /// built first, so an outer length includes them in full.
    /// </summary>
    private static byte[] Chunk(ReadOnlySpan<byte> tag, byte[] body) =>
        [.. tag, .. BitConverter.GetBytes(body.Length), .. body];
}
