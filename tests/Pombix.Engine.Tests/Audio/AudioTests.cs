/*
 * Checks the mixer, audio sources and WAV reading by comparing mixed samples with values worked
 * out by hand. Play starts a clip on a new source, and Pull asks the mixer for the next frames, so
 * playback advances with the frames pulled; one test pulls nothing and lets the world's clock run
 * instead. Samples are interleaved in pairs, one for each channel, and a 16-bit value is divided
 * by 32768 in the mix.
 */
using System.Runtime.InteropServices;

namespace Pombix.Engine.Tests;

public sealed class AudioTests
{
    /// <summary>
    /// Mixes to exactly 0.5, since 16384 / 32768 is a half.
    /// </summary>
    private const short Half = 16384;

    [Fact]
    public void ALoopWrapsWithoutAGapAndAnEffectIsAddedOnce()
    {
        using var world = new TestWorld();
        Play(new AudioClip("loop", [1024, -1024, 2048, -2048]), loop: true);
        Play(new AudioClip("effect", [Half, Half]), volume: 0.5f);

        // The effect adds 0.5 * 0.5 = 8/32 to the first frame, where the loop gives 1/32 and
        // -1/32. The third frame is the loop's first again, and the next pull carries on with its
        // second.
        Assert.Equal([9 / 32f, 7 / 32f, 1 / 16f, -1 / 16f, 1 / 32f, -1 / 32f], Pull(world, frames: 3));
        Assert.Equal([1 / 16f, -1 / 16f], Pull(world, frames: 1));
    }

    [Fact]
    public void StoppingFadesOutInsteadOfClicking()
    {
        using var world = new TestWorld();
        var source = Play(Steady(seconds: 1));
        Pull(world, frames: 10);

        source.SceneObject.SetActive(false);
        var tail = Pull(world, frames: 441);

        Assert.False(source.IsPlaying);
        // The fade starts from the level that was playing, 0.5, and has reached silence by the end
        // of the 441 frames.
        Assert.InRange(tail[0], 0.49f, 0.5f);
        Assert.Equal(0, tail[^1]);
    }

    [Fact]
    public void WithoutADeviceASoundLastsItsLengthAndALoopGoesOn()
    {
        using var world = new TestWorld();
        var (effect, music) = (Play(Steady(0.5f)), Play(Steady(0.5f), loop: true));

        // Nothing is pulled from the mixer here, so the effect must end by the world's time: still
        // playing at 0.4 of its 0.5 seconds, over at 0.6.
        world.Seconds(0.4);
        Assert.True(effect.IsPlaying);
        world.Seconds(0.2);
        Assert.False(effect.IsPlaying);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void AFloodOfEffectsNeitherClipsNorDisplacesTheMusic()
    {
        using var world = new TestWorld();
        Play(Steady(1), loop: true);
        for (var i = 0; i < 100; i++)
            Play(new AudioClip("effect", [Half, Half]));

        var mix = Pull(world, frames: 2);

        // Added up plainly, 101 sounds of 0.5 would come to 50.5. The effects last one frame, so
        // mix[2], the start of the second, must be the music alone at its full level.
        Assert.InRange(mix[0], 0.9f, 1);
        Assert.Equal(0.5f, mix[2]);
    }

    [Fact]
    public void AFinishedPlaybackServesTheNextSoundAndItsOldSourceNoLongerReachesIt()
    {
        using var world = new TestWorld();
        var clip = Steady(seconds: 0.5f);
        var sources = Enumerable.Range(0, 33).Select(_ => Play(clip)).ToArray();
        // Created before the measurement, so that only the call to Play is counted.
        var next = SceneObject.Create("next").Add(new AudioSource { Clip = clip, Volume = 0.5f });

        // The mixer ends the oldest of too many effects and starts the next sound on its playback.
        var before = GC.GetAllocatedBytesForCurrentThread();
        next.Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The oldest source still counts its clip's time; stopped, it must not stop the playback that it has lost.
        Assert.True(sources[1].IsPlaying);
        Array.ForEach(sources, source => source.SceneObject.SetActive(false));
        Assert.True(next.IsPlaying);
        // The other sources have faded out by the last frame, which leaves 0.5 * 0.5 from the new
        // sound.
        Assert.Equal(0.25f, Pull(world, frames: 441)[^1]);
    }

    [Fact]
    public void AClipPlayedFromItsFileLoopsAsItWouldFromMemory()
    {
        using var world = new TestWorld();
        using var file = new TemporaryFile();
        // 1500 frames of two samples. Neighbouring values differ, so a sample that is lost,
        // repeated or shifted shows up in the comparison.
        short[] samples = [.. Enumerable.Range(0, 2 * 1500).Select(i => (short)(i * 7 % 20000 - 10000))];
        File.WriteAllBytes(file.Path, Wav(samples));

        // Reads end at odd places of the clip, and the loop wraps twice.
        Play(AudioClip.OpenWav("long", file.Path), loop: true);
        var mix = Pull(world, frames: 4000);

        Assert.Equal(Enumerable.Range(0, mix.Length).Select(i => samples[i % samples.Length] / 32768f), mix);
    }

    /// <summary>
    /// The first number is how many bytes of the file are kept, the second the index of a byte to
    /// overwrite with 0xff, or -1 for none. The whole file has 48 bytes, so 46 cuts the last sample
    /// off.
    /// </summary>
    [Theory]
    [InlineData(0, -1)] // Nothing at all.
    [InlineData(46, -1)] // Cut off inside the samples.
    [InlineData(48, 22)] // Another number of channels.
    [InlineData(48, 43)] // An absurd size of the samples.
    public void ADamagedOrForeignFileIsRefused(int length, int spoiled)
    {
        using var saved = new TemporaryFile();
        var file = Wav(7, 9);
        File.WriteAllBytes(saved.Path, file);
        // Both ways of reading must accept the intact file first, so that the refusals below can
        // be put down to the damage.
        Assert.Equal([7, 9], All(AudioClip.FromWav("whole", file)));
        Assert.Equal([7, 9], All(AudioClip.OpenWav("whole", saved.Path)));

        if (spoiled >= 0)
            file[spoiled] = 0xff;
        File.WriteAllBytes(saved.Path, file[..length]);
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("damaged", file.AsSpan(0, length)));
        Assert.Throws<InvalidDataException>(() => AudioClip.OpenWav("damaged", saved.Path));
    }

    private static short[] All(AudioClip clip) => clip.Read(0, new short[clip.SampleCount]).ToArray();

    /// <summary>
    /// The header takes 44 bytes and each sample 2. ADamagedOrForeignFileIsRefused relies on these
    /// offsets: the channel count starts at 22 and the size of the samples ends at 43.
    /// </summary>
    private static byte[] Wav(params short[] samples) =>
    [
        .. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 2, 0, 0x44, 0xac, 0, 0, 0x10, 0xb1, 2, 0, 4, 0, 16, 0,
        .. "data"u8, .. BitConverter.GetBytes(samples.Length * 2), .. MemoryMarshal.AsBytes(samples.AsSpan()),
    ];

    /// <summary>
    /// The cast rounds down to whole frames before the channels are multiplied in, so the clip
    /// never ends in the middle of a frame.
    /// </summary>
    private static AudioClip Steady(float seconds) =>
        new("steady", [.. Enumerable.Repeat(Half, (int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels)]);

    private static AudioSource Play(AudioClip clip, bool loop = false, float volume = 1)
    {
        var source = SceneObject.Create(clip.Name).Add(new AudioSource { Clip = clip, Loop = loop, Volume = volume });
        source.Play();
        return source;
    }

    /// <summary>
    /// Each call continues where the last one stopped, so a test can look at a sound piece by
    /// piece.
    /// </summary>
    private static float[] Pull(TestWorld world, int frames)
    {
        var buffer = new float[frames * AudioMixer.Channels];
        world.Runtime.Mixer.Mix(buffer);
        return buffer;
    }

    private sealed class TemporaryFile : IDisposable
    {
        /// <summary>
        /// GetTempFileName also creates the file on disk, so Dispose has to delete it even if the
        /// test wrote nothing.
        /// </summary>
        public string Path { get; } = System.IO.Path.GetTempFileName();

        public void Dispose() => File.Delete(Path);
    }
}
