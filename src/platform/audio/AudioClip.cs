using System.Buffers.Binary;

namespace Tarvo.Platform.Audio;

/// <summary>A sound from a WAV file of 16-bit samples.</summary>
public sealed class AudioClip
{
    private const int PCM = 1;
    private const int CHUNK_HEADER = 8;

    private AudioClip(string file, int channels, int sampleRate, ReadOnlyMemory<byte> samples) =>
        (File, Channels, SampleRate, Samples) = (file, channels, sampleRate, samples);

    public string File { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Signed, little-endian and interleaved.</summary>
    public ReadOnlyMemory<byte> Samples { get; }

    /// <summary>In seconds.</summary>
    public float Length => Samples.Length / (float)(sizeof(short) * Channels * SampleRate);

    internal static AudioClip Read(string file)
    {
        var bytes = Assets.Bytes(file);
        var format = Chunk(file, bytes, "fmt "u8).Span;
        if (format is not [PCM, 0, 1 or 2, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..] || BinaryPrimitives.ReadInt32LittleEndian(format[4..]) <= 0)
            throw new ContentException(file, "expected 16-bit PCM samples in one or two channels.");

        return new AudioClip(file, format[2], BinaryPrimitives.ReadInt32LittleEndian(format[4..]), Chunk(file, bytes, "data"u8));
    }

    private static ReadOnlyMemory<byte> Chunk(string file, byte[] bytes, ReadOnlySpan<byte> id)
    {
        for (var at = "RIFFsizeWAVE".Length; bytes.AsSpan().StartsWith("RIFF"u8) && at + CHUNK_HEADER <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + id.Length));
            if (length < 0 || length > bytes.Length - at - CHUNK_HEADER)
                break;
            if (bytes.AsSpan(at).StartsWith(id))
                return bytes.AsMemory(at + CHUNK_HEADER, length);
            at += CHUNK_HEADER + length + length % 2;
        }

        throw new ContentException(file, "not a complete WAV file.");
    }
}
