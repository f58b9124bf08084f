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
                if (TryCopyEntry(value, at, hasNames, closing, writer) is { } end)
                {
                    count++;
                    if (end < value.Length && value[end] == closing)
                        break;
                    at = end + 1;
                    continue;
                }

                // Damage: the next entry can start only after a comma.
                var comma = at < value.Length ? value[(at + 1)..].IndexOf((byte)',') : -1;
                if (comma < 0)
                    break;
                at += comma + 2;
            }

            if (hasNames)
                writer.WriteEndObject();
            else
                writer.WriteEndArray();
        }

        return count == 0 ? null : JsonDocument.Parse(buffer.WrittenMemory);
    }

    /// <returns>Where the separator after the entry is, or the end; null when the entry does not read whole.</returns>
    private static int? TryCopyEntry(ReadOnlySpan<byte> value, int at, bool hasNames, byte closing, Utf8JsonWriter writer)
    {
        var valueStart = at;
        string? name = null;
        if (hasNames)
        {
            if (at >= value.Length || value[at] != '"' || MemberScanner.ReadText(value[at..]) is not var (text, length))
                return null;
            var colon = at + length + MemberScanner.SpaceAt(value[(at + length)..]);
            if (colon >= value.Length || value[colon] != ':')
                return null;
            (name, valueStart) = (text, colon + 1);
        }

        try
        {
            var reader = new Utf8JsonReader(value[valueStart..]);
            using var entry = JsonDocument.ParseValue(ref reader);
            var end = valueStart + (int)reader.BytesConsumed;
            end += MemberScanner.SpaceAt(value[end..]);
            if (end < value.Length && value[end] != ',' && value[end] != closing)
                return null;

            if (name is not null)
                writer.WritePropertyName(name);
            entry.RootElement.WriteTo(writer);
            return end;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
