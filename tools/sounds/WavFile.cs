/*
 * Writes a 44-byte RIFF header and then the samples as integers, where the type of each value
 * passed to BinaryWriter sets the width of its field.
 */
namespace Tarvo.Sounds;

/// <summary>Saves a clip as 16-bit mono PCM.</summary>
internal static class WavFile
{
    private const short Pcm = 1;
    private const short Channels = 1;
    private const short BytesPerSample = 2;
    private const int FormatSize = 16;
    /// <summary>
    /// 4 bytes for WAVE, 8 + 16 for the format chunk and 8 for the head of the data chunk.
    /// </summary>
    private const int HeaderSizeAfterLength = 36;

    public static void Write(string path, Clip clip)
    {
        using var writer = new BinaryWriter(File.Create(path));
        WriteHeader(writer, clip.Samples.Length * BytesPerSample);
        // Samples must lie within -1 to 1 to fit a short; a peak of 0.9 becomes 29490.
        foreach (var sample in clip.Samples)
            writer.Write((short)Math.Round(sample * short.MaxValue));
    }

    private static void WriteHeader(BinaryWriter writer, int dataSize)
    {
        writer.Write("RIFF"u8);
        writer.Write(HeaderSizeAfterLength + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Clip.SampleRate);
        writer.Write(Clip.SampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(dataSize);
    }
}
