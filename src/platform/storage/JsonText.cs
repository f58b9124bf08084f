using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarvo.Platform.Storage;

/// <summary>Reads and writes the JSON objects of player data by hand, which starts far faster than a serializer.</summary>
public static class JsonText
{
    // The default encoder is meant for web pages: it would escape every accent, and the plus sign of a time zone.
    private static readonly JsonWriterOptions _options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>One object on one line, with no white space between its tokens.</summary>
    public static string WriteObject(Action<Utf8JsonWriter> writeMembers)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, _options))
        {
            writer.WriteStartObject();
            writeMembers(writer);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Hands over the members of one object in order, each on its own, so that damage costs only what it touches: a value
    /// that <paramref name="readMember"/> refuses by throwing is dropped, a member that cannot be read is skipped up to the
    /// next member whose name <paramref name="isMemberName"/> knows (any name, when it is null), a text cut off keeps the
    /// members before the cut, and anything after the object is not read. Each of these adds a line to
    /// <paramref name="faults"/>.
    /// </summary>
    /// <exception cref="JsonException">The text does not begin as a JSON object, so nothing in it was read.</exception>
    public static void ReadObject(string json, Action<string, JsonElement> readMember, List<string> faults,
        Predicate<string>? isMemberName = null)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes);
        if (!BeginsObject(ref reader))
            throw new JsonException("The text is not a JSON object.");

        var insideObject = reader.CurrentState;
        var (start, readUpTo) = (0, (int)reader.BytesConsumed);
        // System.Text.Json cannot go on after a syntax error, so a new reader starts at the next member that can be found.
        while (!TryReadMembers(ref reader, bytes, start, ref readUpTo, readMember, faults))
        {
            if (FindMemberAfterDamage(bytes, readUpTo, isMemberName ?? (_ => true), readMember, faults)
                is not (var nameStart, var nameEnd))
                return;

            reader = new Utf8JsonReader(bytes.AsSpan(nameStart), isFinalBlock: true, insideObject);
            (start, readUpTo) = (nameStart, nameEnd);
        }
    }

    private static bool BeginsObject(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.Read() && reader.TokenType == JsonTokenType.StartObject;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Reads members up to the end of the object, and false when one of them cannot be read. The reader's bytes start at
    /// <paramref name="start"/> in the text; <paramref name="readUpTo"/> is kept at the end of the last whole token, which
    /// is at the object's level and outside any text.
    /// </summary>
    private static bool TryReadMembers(ref Utf8JsonReader reader, byte[] bytes, int start, ref int readUpTo,
        Action<string, JsonElement> readMember, List<string> faults)
    {
        string? name = null;
        try
        {
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                name = reader.GetString()!;
                readUpTo = start + (int)reader.BytesConsumed;
                using var value = JsonDocument.ParseValue(ref reader);
                var end = start + (int)reader.BytesConsumed;
                // A number cut off looks like a smaller one: a member is whole only once its separator has come.
                if (!IsSeparatorNext(bytes, end))
                    throw new JsonException($"The value of {name} is cut off.");
                ReadMember(name, value.RootElement, readMember, faults);
                (readUpTo, name) = (end, null);
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            faults.Add(name is null
                ? $"the text is damaged after byte {readUpTo}: {exception.Message}"
                : $"{name} cannot be read: {exception.Message}");
            return false;
        }

        try
        {
            // At the end of the text this answers false; past it, it throws.
            reader.Read();
        }
        catch (JsonException exception)
        {
            faults.Add($"the text runs on at byte {start + reader.BytesConsumed}: {exception.Message}");
        }

        return true;
    }

    /// <summary>Where the name of the next member that can be read starts and ends; null when none follows.</summary>
    /// <remarks>A member whose colon is missing is read on the way, as if it were there: it can mean nothing else.</remarks>
    private static (int NameStart, int NameEnd)? FindMemberAfterDamage(byte[] bytes, int from,
        Predicate<string> isMemberName, Action<string, JsonElement> readMember, List<string> faults)
    {
        while (MemberScanner.FindNext(bytes, from, isMemberName) is (var nameStart, var nameEnd, var name, var valueStart))
        {
            if (valueStart is null)
                return (nameStart, nameEnd);

            faults.Add($"{name}: the colon after its name is missing");
            from = ReadWithoutColon(bytes, name, valueStart.Value, readMember, faults);
        }

        return null;
    }

    /// <returns>Where the value ends, or where it starts when it cannot be read.</returns>
    private static int ReadWithoutColon(byte[] bytes, string name, int valueStart, Action<string, JsonElement> readMember,
        List<string> faults)
    {
        var reader = new Utf8JsonReader(bytes.AsSpan(valueStart));
        try
        {
            using var value = JsonDocument.ParseValue(ref reader);
            var end = valueStart + (int)reader.BytesConsumed;
            if (!IsSeparatorNext(bytes, end))
                throw new JsonException($"The value of {name} is cut off.");
            ReadMember(name, value.RootElement, readMember, faults);
            return end;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            faults.Add($"{name} cannot be read: {exception.Message}");
            return valueStart;
        }
    }

    private static bool IsSeparatorNext(byte[] bytes, long start)
    {
        var rest = bytes.AsSpan((int)start).TrimStart(" \t\r\n"u8);
        return rest.Length > 0 && rest[0] is (byte)',' or (byte)'}';
    }

    private static void ReadMember(string name, JsonElement value, Action<string, JsonElement> readMember, List<string> faults)
    {
        try
        {
            readMember(name, value);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException
                                              or OverflowException)
        {
            faults.Add($"{name}: {exception.Message}");
        }
    }
}
