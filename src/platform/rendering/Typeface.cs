using System.Buffers.Binary;
using System.Text;

namespace Tarvo.Platform.Rendering;

/// <summary>The widths of the characters, read from the font file so that text can be laid out with no window.</summary>
public sealed class Typeface
{
    public const string FILE = "fonts/OpenSans-ExtraBold.ttf";

    /// <summary>How far an outline reaches beyond a character, at a font size of 1.</summary>
    public const float OUTLINE_WIDTH = 0.085f;

    internal const float LINE_HEIGHT = 1.22f;
    internal const float CAP_HEIGHT = 0.714f;

    private const float MISSING_CHARACTER_WIDTH = 0.6f;

    private static Typeface? _shared;

    private readonly byte[] _font;
    private readonly Dictionary<char, float> _advances = [];

    private Typeface(byte[] font)
    {
        _font = font;
        ReadAdvances();
    }

    internal static Typeface Shared => _shared ??= Read();

    /// <summary>How far the pen moves for a character at a font size of 1.</summary>
    internal float Advance(char character) => _advances.GetValueOrDefault(character, MISSING_CHARACTER_WIDTH);

    private static Typeface Read()
    {
        try
        {
            return new Typeface(Assets.Bytes(FILE));
        }
        catch (Exception exception) when (exception is ArgumentOutOfRangeException or InvalidOperationException)
        {
            throw new ContentException(FILE, "not a TrueType font with a Unicode character map.");
        }
    }

    // The offsets are those of the TrueType tables "head", "hhea", "hmtx" and "cmap" (format 4).
    private void ReadAdvances()
    {
        float unitsPerEm = Word(Table("head") + 18);
        int metrics = Table("hmtx"), metricCount = Word(Table("hhea") + 34), map = CharacterMap(), stride = Word(map + 6);
        for (var range = map + 14; range < map + 14 + stride; range += 2)
        {
            int last = Word(range), first = Word(range + 2 + stride), delta = Word(range + 2 + 2 * stride);
            var indirection = range + 2 + 3 * stride;
            for (var code = first; code <= last && code < char.MaxValue; code++)
            {
                var glyph = Word(indirection) == 0 ? code : Word(indirection + Word(indirection) + 2 * (code - first));
                _advances[(char)code] = Word(metrics + 4 * Math.Min((ushort)(glyph + delta), metricCount - 1)) / unitsPerEm;
            }
        }
    }

    private int CharacterMap()
    {
        var table = Table("cmap");
        return Enumerable.Range(0, Word(table + 2)).Select(i => table + Long(table + 8 + 8 * i)).First(map => Word(map) == 4);
    }

    private int Table(string tag)
    {
        var entries = Enumerable.Range(0, Word(4)).Select(i => 12 + 16 * i);
        return Long(entries.First(entry => Encoding.ASCII.GetString(_font, entry, tag.Length) == tag) + 8);
    }

    private int Word(int offset) => BinaryPrimitives.ReadUInt16BigEndian(_font.AsSpan(offset));

    private int Long(int offset) => BinaryPrimitives.ReadInt32BigEndian(_font.AsSpan(offset));
}
