using System.Buffers;
using System.Text.Json;

namespace Tarvo.Platform.Storage;

/// <summary>
/// The whole entries of an object or a list that does not read as JSON, so that one damaged byte costs one entry. An
/// entry counts when it starts after the opening bracket or a comma, reads whole, and is followed by a comma, the
/// closing bracket or the end of what was damaged.
/// </summary>
internal static class DamagedCollection
{
    /// <param name="value">The damaged value, from its opening bracket to where the next member starts.</param>
    /// <param name="hasNames">An object's entries, each with its name; else a list's.</param>
    /// <returns>The entries that read, as one value; null when none does.</returns>
    public static JsonDocument? ReadEntries(ReadOnlySpan<byte> value, bool hasNames)
    {
        var closing = hasNames ? (byte)'}' : (byte)']';
        var buffer = new ArrayBufferWriter<byte>();
        var count = 0;
        using (var writer = new Utf8JsonWriter(buffer))
        {
            if (hasNames)
                writer.WriteStartObject();
            else
                writer.WriteStartArray();

            for (var at = 1; at < value.Length;)
            {
                at += MemberScanner.SpaceAt(value[at..]);
                var (end, isWhole) = TryCopyEntry(value, at, hasNames, closing, writer);
                if (isWhole)
                {
                    // A bracket that closes it before its end is a damaged comma.
                    count++;
                    at = end + 1;
                    continue;
                }

                // A value whole but for the comma after it: the next entry starts after the damaged comma.
                if (end > at && end + 1 < value.Length
                              && TryCopyEntry(value, end + 1, hasNames, closing, writer) is (var next, true))
                {
                    count++;
                    at = next + 1;
                    continue;
                }

                // Else the next entry can start only after a comma.
                var comma = at < value.Length ? value[at..].IndexOf((byte)',') : -1;
                if (comma < 0)
                    break;
                at += comma + 1;
            }

            if (hasNames)
                writer.WriteEndObject();
            else
                writer.WriteEndArray();
        }

        return count == 0 ? null : JsonDocument.Parse(buffer.WrittenMemory);
    }

    /// <returns>
    /// Whether the entry reads whole and is copied, and where the separator after it is, or the end; for an entry whose
    /// value reads but is followed by no separator, where that value ends; else <paramref name="at"/>.
    /// </returns>
    private static (int End, bool IsWhole) TryCopyEntry(ReadOnlySpan<byte> value, int at, bool hasNames, byte closing,
        Utf8JsonWriter writer)
    {
        var valueStart = at;
        string? name = null;
        if (hasNames)
        {
            if (at >= value.Length || value[at] != '"' || MemberScanner.ReadText(value[at..]) is not var (text, length))
                return (at, false);
            var colon = at + length + MemberScanner.SpaceAt(value[(at + length)..]);
            if (colon >= value.Length || value[colon] != ':')
                return (at, false);
            (name, valueStart) = (text, colon + 1);
        }

        try
        {
            var reader = new Utf8JsonReader(value[valueStart..]);
            using var entry = JsonDocument.ParseValue(ref reader);
            var end = valueStart + (int)reader.BytesConsumed;
            end += MemberScanner.SpaceAt(value[end..]);
            // A number is whole only once its separator has come.
            if (end < value.Length && value[end] != ',' && value[end] != closing)
                return (end, false);

            if (name is not null)
                writer.WritePropertyName(name);
            entry.RootElement.WriteTo(writer);
            return (end, true);
        }
        catch (JsonException)
        {
            // The reader takes a number followed by another byte for no number at all.
            var number = value[valueStart..].IndexOfAnyExcept("-+.0123456789eE"u8);
            return (number > 0 ? valueStart + number : at, false);
        }
    }
}
