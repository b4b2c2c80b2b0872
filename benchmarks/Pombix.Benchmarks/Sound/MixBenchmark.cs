using Game;
using Game.Tests;

namespace Pombix.Benchmarks;

/// <summary>
/// How the shipped sounds stand against each other at the volumes that the game plays them at: each one's loudest
/// 50 ms, A-weighted, how far each effect stands above the music, where their energy lies, and how even the music is.
/// </summary>
internal sealed class MixBenchmark : IBenchmark
{
    /// <summary>The volume at which the game plays the music; effects play at full volume.</summary>
    public const double MusicVolume = 0.7;

    public string Name => "mix";

    public Task RunAsync()
    {
        Print(Path.Combine(AppContext.BaseDirectory, "content", "Sounds"), SoundDefine.bgm_Game);
        return Task.CompletedTask;
    }

    public static void Print(string folder, string musicName)
    {
        var music = SoundMeter.FromWav(Path.Combine(folder, musicName + ".wav"), loops: true);
        var musicLoudest = music.LoudestLevel(MusicVolume);
        var effects = Directory.EnumerateFiles(folder, "*.wav").Order(StringComparer.Ordinal)
            .Select(path => (Name: Path.GetFileNameWithoutExtension(path), Meter: SoundMeter.FromWav(path, false)))
            .Where(sound => sound.Name != musicName);

        Console.WriteLine(
            "| Sound | Peak | Offset | Loudest 50 ms, A | Above the music | 400 Hz-2 kHz | Above 2 kHz | 2-6 kHz "
            + "| Above 4 kHz | Above 6 kHz |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|");
        Row($"{musicName} at {MusicVolume}", music, MusicVolume, "");
        foreach (var (name, meter) in effects)
            Row(name, meter, 1, $"{meter.LoudestLevel() - musicLoudest:+0.0;-0.0} dB");

        // The loop is 32 bars; the last eight are where the tune rests.
        var rest = music.Seconds * 3 / 4;
        Console.WriteLine();
        var mean = music.MeanLevel(rest, music.Seconds) - music.MeanLevel(0, rest);
        var loudest = music.Level(rest, music.Seconds) - music.Level(0, rest);
        Console.WriteLine(
            $"Music, bars 25 to 32 against bars 1 to 24: {mean:+0.0;-0.0} dB on average, "
            + $"{loudest:+0.0;-0.0} dB at the loudest 50 ms");
    }

    private static void Row(string name, SoundMeter meter, double volume, string above) => Console.WriteLine(
        $"| {name} | {meter.Peak + 20 * Math.Log10(volume):0.0} dBFS | {meter.Offset * 100:0.000}% "
        + $"| {meter.LoudestLevel(volume):0.0} dB | {above} | {meter.BandShare(400, 2000):0.0} dB "
        + $"| {meter.BandShare(2000, 30000):0.0} dB | {meter.BandShare(2000, 6000):0.0} dB "
        + $"| {meter.BandShare(4000, 30000):0.0} dB | {meter.BandShare(6000, 30000):0.0} dB |");
}
