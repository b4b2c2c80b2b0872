namespace Pombix.Engine.Tests;

public sealed class AudioTests
{
    private const short Half = 16384;

    [Fact]
    public void ALoopWrapsWithoutAGapAndAnEffectIsAddedOnce()
    {
        using var world = new TestWorld();
        Play(new AudioClip("loop", [1024, -1024, 2048, -2048]), loop: true);
        Play(new AudioClip("effect", [Half, Half]), volume: 0.5f);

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
        Assert.InRange(tail[0], 0.49f, 0.5f);
        Assert.Equal(0, tail[^1]);
    }

    [Fact]
    public void WithoutADeviceASoundLastsItsLengthAndALoopGoesOn()
    {
        using var world = new TestWorld();
        var (effect, music) = (Play(Steady(0.5f)), Play(Steady(0.5f), loop: true));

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

        Assert.InRange(mix[0], 0.9f, 1);
        Assert.Equal(0.5f, mix[2]);
    }

    [Theory]
    [InlineData(0, -1)] // Nothing at all.
    [InlineData(46, -1)] // Cut off inside the samples.
    [InlineData(48, 22)] // Another number of channels.
    [InlineData(48, 43)] // An absurd size of the samples.
    public void ADamagedOrForeignFileIsRefused(int length, int spoiled)
    {
        byte[] file =
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 2, 0, 0x44, 0xac, 0, 0, 0x10, 0xb1, 2, 0, 4, 0, 16, 0,
            .. "data"u8, 4, 0, 0, 0, 7, 0, 9, 0,
        ];
        Assert.Equal([7, 9], AudioClip.FromWav("whole", file).Samples.ToArray());

        if (spoiled >= 0)
            file[spoiled] = 0xff;
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("damaged", file.AsSpan(0, length)));
    }

    private static AudioClip Steady(float seconds) =>
        new("steady", [.. Enumerable.Repeat(Half, (int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels)]);

    private static AudioSource Play(AudioClip clip, bool loop = false, float volume = 1)
    {
        var source = SceneObject.Create(clip.Name).Add(new AudioSource { Clip = clip, Loop = loop, Volume = volume });
        source.Play();
        return source;
    }

    private static float[] Pull(TestWorld world, int frames)
    {
        var buffer = new float[frames * AudioMixer.Channels];
        world.Runtime.Mixer.Mix(buffer);
        return buffer;
    }
}
