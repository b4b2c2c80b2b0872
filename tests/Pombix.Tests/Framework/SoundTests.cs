/*
 * Checks the shipped sound files and the SoundManager that plays them. The first test opens no
 * GameWorld: it measures the files with SoundMeter for level, clicks, tone and the seam of the
 * music's loop. The others play clips through Sound, run frames to let them end or fade, and count
 * the playing sources with Sounding. Sound creates its manager on first use, so it belongs after
 * the GameWorld is opened.
 */
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class SoundTests
{
    private static readonly string[] Effects = [SoundDefine.drop, SoundDefine.merge, SoundDefine.biggest_px];

    private static SoundManager Sound => SoundManager.Instance;

    /// <summary>
    /// The music's source is counted too, so a test with music running expects one more than its
    /// effects.
    /// </summary>
    private static int Sounding => Sound.SceneObject.GetAllInChildren<AudioSource>().Count(source => source.IsPlaying);

    // Measured as an ear would: A-weighted, over each one's loudest 50 ms, at the volumes that the game plays them at.
    [Fact]
    public void TheShippedSoundsAreCleanAndTheMusicLoopsWellUnderTheEffects()
    {
        const double MusicVolume = 0.7;
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "Sounds");
        var music = SoundMeter.FromWav(Path.Combine(folder, $"{SoundDefine.bgm_Game}.wav"), loops: true);
        var effects = Directory.GetFiles(folder, "*.wav")
            .Where(path => Path.GetFileNameWithoutExtension(path) != SoundDefine.bgm_Game)
            .ToDictionary(
                path => Path.GetFileNameWithoutExtension(path)!, path => SoundMeter.FromWav(path, loops: false));

        Assert.Subset(Effects.ToHashSet(), effects.Keys.ToHashSet());
        // The music is measured at the volume 0.7, the effects at the meter's default, so the gap
        // below compares them as played.
        var musicLoudest = music.LoudestLevel(MusicVolume);

        // Apart too: the effects' edge lies where the music has little, and the music has air of its own above it.
        var musicEdge = music.BandShare(2000, 6000);
        Assert.All(effects, pair =>
        {
            var (name, effect) = pair;
            Assert.True(effect.Peak is > -12 and < -3, $"{name} peaks at {effect.Peak:0.0} dB");
            Assert.True(effect.Offset < 1e-3, $"{name} is off centre by {effect.Offset:P3}");
            // A sound that starts or ends away from zero makes the speaker jump, which is heard as
            // a click. Eight steps of a 16-bit sample are allowed.
            Assert.All([effect.Left[0], effect.Left[^1], effect.Right[0], effect.Right[^1]],
                edge => Assert.InRange(Math.Abs(edge), 0, 8 / 32768.0));
            var above = effect.LoudestLevel() - musicLoudest;
            Assert.True(above >= 10, $"{name} stands only {above:0.0} dB above the music");
            var share = effect.BandShare(2000, 6000);
            Assert.True(share > musicEdge + 3, $"{name} has {share:0.0} dB at 2 to 6 kHz, the music {musicEdge:0.0}");
        });

        Assert.True(music.Peak < -6 && music.Offset < 1e-3, $"The music peaks at {music.Peak:0.0} dB");
        Assert.True(music.BandShare(4000, 30000) > -40, "The music has no air above 4 kHz");
        // The last quarter must lie within 2 dB of the three before it, so a fade-out at the end,
        // which would be heard as a dip at each loop, fails.
        var rest = music.Seconds * 3 / 4;
        Assert.InRange(music.MeanLevel(rest, music.Seconds) - music.MeanLevel(0, rest), -2, 2);

        // Across the seam, each channel bends no more sharply than it does just before and after.
        foreach (var channel in (double[][])[music.Left, music.Right])
        {
            // Index 999 is the last sample of the music and 1000 the first. Bend needs three
            // neighbouring samples, so only the bends at 1000 and 1001 reach across the seam. The
            // ranges 2 to 998 and 1002 to 1999 stay on one side and set the limit.
            double[] seam = [.. channel[^1000..], .. channel[..1000]];
            double Bend(int i) => Math.Abs(seam[i] - 2 * seam[i - 1] + seam[i - 2]);
            var usual = Enumerable.Range(2, 997).Concat(Enumerable.Range(1002, 998)).Max(Bend);
            Assert.InRange(Enumerable.Range(1000, 2).Max(Bend), 0, usual);
        }
    }

    [Fact]
    public void AClipSoundsOnceAFrameAndSourcesAreReused()
    {
        using var world = new GameWorld();
        for (var round = 0; round < 2; round++)
        {
            // merge is asked for twice in one frame: both calls report success, but only three
            // sources sound.
            Assert.All([.. Effects, SoundDefine.merge], name => Assert.True(Sound.PlaySound2D(name)));
            Assert.Equal(3, Sounding);
            world.Frames();
            Sound.PlaySound2D(SoundDefine.merge);
            Assert.Equal(4, Sounding);
            // Five seconds let every clip end. The second round must then make do with the same
            // four sources, which the names sound_0 to sound_3 confirm.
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
        // Playing while effects are off still reports success, though only the music sounds.
        Assert.True(Sound.PlaySound2D(SoundDefine.drop));
        Assert.Equal(1, Sounding);

        Sound.EnableSound();
        Sound.PlaySound2D(SoundDefine.biggest_px);
        // The music and the new effect make two, so effects silenced earlier do not come back when
        // sound is switched on.
        Assert.Equal(2, Sounding);
        Sound.DisableShake();

        // No frame has passed, so it is DisableShake that stopped the effect. It raises no change
        // event, and the second DisableSound raised none either, hence just two entries.
        Assert.Equal((1, true), (Sounding, Sound.IsBGMPlayingWith(SoundDefine.bgm_Game)));
        Assert.Equal([false, true], changes);
    }

    [Fact]
    public void StoredKeysMuteMusicAndEffects()
    {
        using var world = new GameWorld();
        world.Store.SetInt("UI_BGM", 1);
        world.Store.SetInt("UI_SoundOff", 1);

        // With its key stored, music reports success and stays silent, while an effect reports
        // failure, unlike after DisableSound.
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
        // Thirty frames are half of the one-second fade to 0.8, so the volume is 0.4.
        Assert.Equal(0.4f, music.Volume, 0.02f);

        Sound.CrossFadeBGM(SoundDefine.merge, 0.5f, 0.5f, 0.6f);
        world.Frames(15);
        // The cross-fade starts from the 0.4 reached so far: 15 frames are half of its 0.5 s
        // fade-out, leaving 0.2. The 60 frames after that cover the rest and the fade-in to 0.6.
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
        // The named player was silent while three effects looked for sources. Had one of them
        // taken its source, fewer than four would sound here.
        Assert.Equal(4, Sounding);
        Sound.StopAndReleaseSoundPlayer("voice");
        Assert.Equal((3, false), (Sounding, player.IsPlaying));
    }
}
