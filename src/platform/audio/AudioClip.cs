/*
 * Turns a WAV file into its samples and the numbers needed to play them. Read loads the whole
 * file, finds the "fmt " chunk and checks its values, and only then looks up the "data" chunk.
 * Chunk walks the file from the front on each call, so the two may stand in either order with
 * other chunks between them. A file that fails a check ends in a ContentException.
 */
using System.Buffers.Binary;

namespace Tarvo.Platform.Audio;

/// <summary>A sound from a WAV file of 16-bit samples.</summary>
public sealed class AudioClip
{
    private const int PCM = 1;
    private const int BITS_PER_SAMPLE = 16;
    private const int CHUNK_HEADER = 8;
    private const int FORMAT_LENGTH = 16;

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
        var format = ReadFormat(Chunk(file, bytes, "fmt "u8).Span);
        if (format is not { Encoding: PCM, Channels: 1 or 2, SampleRate: > 0, Bits: BITS_PER_SAMPLE })
            throw new ContentException(file, "expected 16-bit PCM samples in one or two channels.");

        return new AudioClip(file, format.Channels, format.SampleRate, Chunk(file, bytes, "data"u8));
    }

    private static (int Encoding, int Channels, int SampleRate, int Bits) ReadFormat(ReadOnlySpan<byte> chunk)
    {
        // A chunk that is too short gives zeros, and since encoding 0 is not PCM, Read refuses it
        // with its own message.
        if (chunk.Length < FORMAT_LENGTH)
            return default;

        return (
            Encoding: BinaryPrimitives.ReadUInt16LittleEndian(chunk),
            Channels: BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]),
            SampleRate: BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]),
            Bits: BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]));
    }

    private static ReadOnlyMemory<byte> Chunk(string file, byte[] bytes, ReadOnlySpan<byte> id)
    {
        // The first chunk follows a 12-byte file header. Without "RIFF" at the front the loop
        // never runs, and the throw below is reached.
        for (var at = "RIFFsizeWAVE".Length; bytes.AsSpan().StartsWith("RIFF"u8) && at + CHUNK_HEADER <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + id.Length));
            // Subtracting from the file size, instead of adding to the length, keeps a huge length
            // from overflowing the test.
            if (length < 0 || length > bytes.Length - at - CHUNK_HEADER)
                break;
            // The result is a view into the file's bytes, not a copy.
            if (bytes.AsSpan(at).StartsWith(id))
                return bytes.AsMemory(at + CHUNK_HEADER, length);
            // Chunks are padded to an even size: a length of 5 moves on by 8 + 5 + 1 = 14 bytes.
            at += CHUNK_HEADER + length + length % 2;
        }

        throw new ContentException(file, "not a complete WAV file.");
    }
}
