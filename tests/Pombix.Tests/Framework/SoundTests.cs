using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class SoundTests
{
    private static readonly string[] Effects = [SoundDefine.drop, SoundDefine.merge, SoundDefine.biggest_px];

    private static SoundManager Sound => SoundManager.Instance;

    private static int Sounding => Sound.SceneObject.GetAllInChildren<AudioSource>().Count(source => source.IsPlaying);

    [Fact]
    public void TheShippedSoundsAreCleanAndTheMusicLoopsWellUnderTheEffects()
    {
        using var world = new GameWorld();
        var music = Samples(SoundDefine.bgm_Game);

        foreach (var effect in Effects.Select(Samples))
        {
            Assert.InRange(effect.Max(sample => Math.Abs((int)sample)), 8000, 24000);
            Assert.All([effect[0], effect[^1]], edge => Assert.InRange(edge, -8, 8));
            Assert.True(Loudness(effect[..8820]) > 2 * 0.7 * Loudness(music));
        }

        // Across the seam, each channel bends no more sharply than it does just before and after.
        short[] seam = [.. music[^2000..], .. music[..2000]];
        int Bend(int i) => Math.Abs(seam[i] - 2 * seam[i - 2] + seam[i - 4]);
        var usual = Enumerable.Range(4, 1996).Concat(Enumerable.Range(2004, 1996)).Max(Bend);
        Assert.InRange(Enumerable.Range(2000, 4).Max(Bend), 0, usual);

        static short[] Samples(string name) =>
            Sound.GetAudioClip(name) is { } clip ? clip.Read(0, new short[clip.SampleCount]).ToArray() : [];
        static double Loudness(short[] samples) => Math.Sqrt(samples.Average(sample => (double)sample * sample));
    }

    [Fact]
    public void AClipSoundsOnceAFrameAndSourcesAreReused()
    {
        using var world = new GameWorld();
        for (var round = 0; round < 2; round++)
        {
            Assert.All([.. Effects, SoundDefine.merge], name => Assert.True(Sound.PlaySound2D(name)));
            Assert.Equal(3, Sounding);
            world.Frames();
            Sound.PlaySound2D(SoundDefine.merge);
            Assert.Equal(4, Sounding);
            world.Frames(300);
        }

        Assert.False(Sound.PlaySound2D(SoundDefine.knife_down));
        var sources = Scene.Find("[_SOUND]")!.Transform.Children;
        Assert.Equal(["sound_0", "sound_1", "sound_2", "sound_3"], sources.Select(source => source.Name));
        Assert.DoesNotContain(sources, source => source.SceneObject.Active);
    }

    [Fact]
    public void TheSwitchesSilenceEffectsButNotTheMusic()
    {
        using var world = new GameWorld();
        List<bool> changes = [];
        Sound.onSoundEnableChanged += changes.Add;
        Sound.PlayBGM(SoundDefine.bgm_Game);
        Assert.False(Sound.PlayBGM("missing"));

        Sound.PlaySound2D(SoundDefine.merge);
        Sound.DisableSound();
        Sound.DisableSound();
        Assert.True(Sound.PlaySound2D(SoundDefine.drop));
        Assert.Equal(1, Sounding);

        Sound.EnableSound();
        Sound.PlaySound2D(SoundDefine.biggest_px);
        Assert.Equal(2, Sounding);
        Sound.DisableShake();

        Assert.Equal((1, true), (Sounding, Sound.IsBGMPlayingWith(SoundDefine.bgm_Game)));
        Assert.Equal([false, true], changes);
    }

    [Fact]
    public void StoredKeysMuteMusicAndEffects()
    {
        using var world = new GameWorld();
        world.Store.SetInt("UI_BGM", 1);
        world.Store.SetInt("UI_SoundOff", 1);

        Assert.True(Sound.PlayBGM(SoundDefine.bgm_Game));
        Assert.False(Sound.PlaySound2D(SoundDefine.merge));
        Assert.Equal(0, Sounding);
    }

    [Fact]
    public void ACrossFadeReplacesTheFadeUnderWay()
    {
        using var world = new GameWorld();
        Sound.PlayBGMFadeIn(SoundDefine.bgm_Game, 1, 0.8f, () => Assert.Fail("A replaced fade reported its end."));
        var music = Scene.Find("[_BGM]")!.Require<AudioSource>();
        world.Frames(30);
        Assert.Equal(0.4f, music.Volume, 0.02f);

        Sound.CrossFadeBGM(SoundDefine.merge, 0.5f, 0.5f, 0.6f);
        world.Frames(15);
        Assert.Equal(0.2f, music.Volume, 0.02f);
        world.Frames(60);

        Assert.Equal((true, 0.6f), (Sound.IsBGMPlayingWith(SoundDefine.merge), music.Volume));
    }

    [Fact]
    public void ANamedPlayerKeepsItsSourceWhileSilent()
    {
        using var world = new GameWorld();
        var player = Sound.CreateSoundPlayer("voice")!;
        world.Frames(2);
        Sound.StopAllSound();
        Assert.All(Effects, name => Sound.PlaySound2D(name));

        player.Play(SoundDefine.merge);
        Assert.Equal(4, Sounding);
        Sound.StopAndReleaseSoundPlayer("voice");
        Assert.Equal((3, false), (Sounding, player.IsPlaying));
    }
}
