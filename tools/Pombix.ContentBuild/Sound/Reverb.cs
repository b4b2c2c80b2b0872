namespace Pombix.ContentBuild.Sound;

/// <summary>A small, soft room: damped echoes side by side, then all-pass filters that smear them.</summary>
internal static class Reverb
{
    /// <summary>The time after which the room has fallen silent.</summary>
    public const double TailSeconds = 3;

    private const float Feedback = 0.8f;
    private const float Damping = 0.45f;
    private const float Diffusion = 0.5f;

    // In samples. Primes, so that the echoes never line up and ring.
    private static readonly int[] EchoDelays = [1123, 1213, 1301, 1427, 1543, 1627];
    private static readonly int[] SmearDelays = [557, 347, 223];

    /// <summary>Adds the reverberation of <paramref name="input"/> to <paramref name="output"/>.</summary>
    /// <param name="spread">Samples added to every delay; a difference between the ears gives the room width.</param>
    public static void Add(float[] input, float[] output, int spread)
    {
        var wet = new float[input.Length];
        foreach (var delay in EchoDelays)
            AddEcho(input, wet, new float[delay + spread]);
        foreach (var delay in SmearDelays)
            Smear(wet, new float[delay + spread]);

        for (var i = 0; i < wet.Length; i++)
            output[i] += wet[i] / EchoDelays.Length;
    }

    private static void AddEcho(float[] input, float[] wet, float[] line)
    {
        var dulled = 0f;
        for (var i = 0; i < input.Length; i++)
        {
            ref var delayed = ref line[i % line.Length];
            wet[i] += delayed;
            dulled = float.Lerp(delayed, dulled, Damping);
            delayed = input[i] + dulled * Feedback;
        }
    }

    private static void Smear(float[] samples, float[] line)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            ref var delayed = ref line[i % line.Length];
            var fed = samples[i] + delayed * Diffusion;
            samples[i] = delayed - fed * Diffusion;
            delayed = fed;
        }
    }
}
