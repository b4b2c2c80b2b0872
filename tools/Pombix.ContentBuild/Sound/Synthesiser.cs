/*
 * Synthesises a whole score in memory by adding up decaying sine waves. Render sizes the buffers,
 * and Play mixes each voice into both channels and a mono send, which the reverb reads once it is
 * complete. A loop is then folded to one round, while a sound played once loses its silent end.
 * Reverb and folding both change the loudest sample, so Normalise has to follow them.
 */
namespace Pombix.ContentBuild.Sound;

/// <summary>Plays a score into stereo samples.</summary>
internal static class Synthesiser
{
    public const int SampleRate = 44100;

    /// <summary>Less than half a step of a 16-bit sample.</summary>
    private const float Inaudible = 1f / 65536;

    /// <summary>The left and right channel, of equal length and at the score's peak level.</summary>
    public static float[][] Render(Score score)
    {
        // Max throws on an empty sequence, so the score needs a note; ScoreParser.Finish refuses a
        // score without one.
        var lastRelease = score.Voices.SelectMany(v => v.Notes.Select(n => n.Start + n.Length + v.Release)).Max();
        var length = Frames(Math.Max(lastRelease, score.LoopSeconds ?? 0) + Reverb.TailSeconds);
        float[][] channels = [new float[length], new float[length]];
        var send = new float[length];

        foreach (var voice in score.Voices)
            Play(voice, channels, send);
        Reverb.Add(send, channels[0], spread: 0);
        Reverb.Add(send, channels[1], spread: 23);

        if (score.LoopSeconds is { } seconds)
            channels = [.. channels.Select(channel => Fold(channel, Frames(seconds)))];
        Normalise(channels, score.Peak);
        return score.LoopSeconds is null ? TrimSilence(channels) : channels;
    }

    private static void Play(Voice voice, float[][] channels, float[] send)
    {
        // Maps -1 to 1 onto 0 to a quarter turn. The squares of cosine and sine sum to 1, so
        // panning keeps the power constant: pan 0 gives about 0.707 on each side.
        var angle = (Math.Clamp(voice.Pan, -1, 1) + 1) * Math.PI / 4;

        // A tune uses few different notes, so each is computed once.
        foreach (var alike in voice.Notes.GroupBy(note => (note.Pitch, note.Length)))
        {
            var tone = Tone(voice, alike.Key.Pitch, alike.Key.Length);
            foreach (var start in alike.Select(note => Frames(note.Start)))
            {
                Mix(tone, channels[0].AsSpan(start), voice.Gain * Math.Cos(angle));
                Mix(tone, channels[1].AsSpan(start), voice.Gain * Math.Sin(angle));
                Mix(tone, send.AsSpan(start), voice.Gain * voice.Room);
            }
        }
    }

    private static float[] Tone(Voice voice, double pitch, double length)
    {
        // A partial at or above half the sample rate would alias to a false, lower pitch, so it is
        // left out.
        var partials = voice.Partials.Where(partial => partial.Ratio * pitch < SampleRate / 2.0).ToArray();
        var strengths = Array.ConvertAll(partials, partial => partial.Strength);
        // The fall per sample: with a decay of 1 second, ratio 1 is at 1/e after 44100 samples and
        // ratio 2 at 1/e squared.
        var falls = Array.ConvertAll(partials, partial => Math.Exp(-partial.Ratio / (voice.Decay * SampleRate)));
        var tone = new float[Frames(length + voice.Release)];
        var phase = 0.0;

        for (var i = 0; i < tone.Length; i++)
        {
            var time = (double)i / SampleRate;
            var sum = 0.0;
            for (var p = 0; p < partials.Length; p++)
            {
                sum += strengths[p] * Math.Sin(phase * partials[p].Ratio);
                strengths[p] *= falls[p];
            }

            // Until the written length is over, the second ramp's argument is at least 1 and
            // leaves the level alone; it then sinks to 0 over Release seconds.
            tone[i] = (float)(sum * Ramp(time / voice.Attack) * Ramp(1 - (time - length) / voice.Release));
            var bend = voice.Bend == 0 ? 1 : Math.Pow(2, voice.Bend / 12 * Math.Exp(-time / voice.Glide));
            // The phase is accumulated rather than computed from the time, so a changing bend
            // alters the pitch without a jump in the wave.
            phase += Math.Tau * pitch * bend / SampleRate;
        }

        return tone;
    }

    /// <summary>From 0 to 1 without a corner at either end, since a corner is heard as a click.</summary>
    private static double Ramp(double t) => t >= 1 ? 1 : t * t * (3 - 2 * t);

    private static void Mix(float[] source, Span<float> target, double gain)
    {
        for (var i = 0; i < source.Length; i++)
            target[i] += source[i] * (float)gain;
    }

    /// <summary>Lets the end of one round ring into the start of the next, so that the loop has no seam.</summary>
    private static float[] Fold(float[] samples, int length)
    {
        var round = new float[length];
        for (var i = 0; i < samples.Length; i++)
            round[i % length] += samples[i];
        return round;
    }

    private static void Normalise(float[][] channels, double peak)
    {
        var loudest = channels.Max(channel => Math.Max(channel.Max(), -channel.Min()));
        // A peak of -6 makes the loudest sample 10^(-6/20), about 0.501. Both channels share one
        // gain, which keeps their balance.
        var gain = (float)Math.Pow(10, peak / 20) / loudest;
        foreach (var channel in channels)
        {
            foreach (ref var sample in channel.AsSpan())
                sample *= gain;
        }
    }

    private static float[][] TrimSilence(float[][] channels)
    {
        // The channel that stays audible longer decides, so both are cut to the same length.
        var last = channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > Inaudible));
        return [.. channels.Select(channel => channel[..(last + 1)])];
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);
}
