namespace Pombix.ContentBuild.Sound;

/// <summary>Turns the text of a score into a 44.1 kHz, 16-bit stereo WAV file.</summary>
public static class ScoreCompiler
{
    private const short BytesPerSample = 2;

    /// <exception cref="InvalidDataException">The text is no score.</exception>
    public static byte[] Compile(string score) => ToWav(Synthesiser.Render(ScoreParser.Parse(score)));

    private static byte[] ToWav(float[][] channels)
    {
        var frameSize = (short)(channels.Length * BytesPerSample);
        var dataSize = channels[0].Length * frameSize;
        var file = new byte[44 + dataSize];
        using var writer = new BinaryWriter(new MemoryStream(file));

        writer.Write("RIFF"u8);
        writer.Write(file.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // The size of the format chunk.
        writer.Write((short)1); // Uncompressed.
        writer.Write((short)channels.Length);
        writer.Write(Synthesiser.SampleRate);
        writer.Write(Synthesiser.SampleRate * frameSize);
        writer.Write(frameSize);
        writer.Write((short)(8 * BytesPerSample));
        writer.Write("data"u8);
        writer.Write(dataSize);

        for (var i = 0; i < channels[0].Length; i++)
        {
            foreach (var channel in channels)
                writer.Write((short)MathF.Round(channel[i] * short.MaxValue));
        }

        return file;
    }
}
