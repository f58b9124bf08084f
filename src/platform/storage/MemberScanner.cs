using System.Text.Json;

namespace Tarvo.Platform.Storage;

/// <summary>
/// Finds where the next member of an object starts in a damaged JSON text, where the JSON reader cannot go on. Neither
/// texts nor brackets before it are trusted, for one damaged byte can open a text or close the object early.
/// </summary>
internal static class MemberScanner
{
    /// <summary>
    /// The next member, from <paramref name="from"/> on. With <paramref name="members"/>, a name of theirs at any byte.
    /// Without, any name where an entry of an object whose names are not known can start: just after a comma, at
    /// <paramref name="from"/> where <paramref name="isAfterMember"/>, or, with its colon, one byte after the end of a
    /// value, where the comma was damaged. A known member whose colon is missing counts too: its value starts at
    /// <c>ValueStart</c>, which is null when the colon is there.
    /// </summary>
    /// <returns>Null when the text ends before such a member.</returns>
    public static (int NameStart, int NameEnd, string Name, int? ValueStart)? FindNext(
        ReadOnlySpan<byte> bytes, int from, KnownMembers? members, bool isAfterMember = false)
    {
        for (var i = from; i < bytes.Length; i++)
        {
            if (bytes[i] != '"')
                continue;
            var isEntryStart = members is not null || i == from && isAfterMember || i > from && bytes[i - 1] == ',';
            // A quote after a backslash is one inside a text that holds JSON of its own.
            if (!isEntryStart && !(i - 2 >= from && IsEndOfValue(bytes[i - 2]) && bytes[i - 1] != '\\'))
                continue;
            if (ReadText(bytes[i..]) is not var (name, length) || members is not null && !members.Contains(name))
                continue;
            // A name whose colon is missing is told from a text only by knowing it.
            if (ValueAfter(bytes, i + length) is var (hasColon, valueStart) && (hasColon || members is not null))
                return (i, i + length, name, hasColon ? null : valueStart);
        }

        return null;
    }

    /// <summary>Whether a value can end with the byte: a text, a number, true, false or null.</summary>
    private static bool IsEndOfValue(byte last) => last is (byte)'"' or (byte)'e' or (byte)'l' or >= (byte)'0' and <= (byte)'9';

    /// <summary>The text that starts at the first byte, and how many bytes it takes with its quotes.</summary>
    public static (string Text, int Length)? ReadText(ReadOnlySpan<byte> bytes)
    {
        try
        {
            var reader = new Utf8JsonReader(bytes);
            return reader.Read() && reader.TokenType == JsonTokenType.String
                ? (reader.GetString()!, (int)reader.BytesConsumed)
                : null;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A name is followed by its colon, or, where that is missing, directly by the start of a value.</summary>
    private static (bool HasColon, int ValueStart)? ValueAfter(ReadOnlySpan<byte> bytes, int nameEnd)
    {
        var next = nameEnd + SpaceAt(bytes[nameEnd..]);
        if (next == bytes.Length)
            return null;
        if (bytes[next] == ':')
            return (true, next + 1);
        return bytes[next] is (byte)'"' or (byte)'{' or (byte)'[' or (byte)'-' or >= (byte)'0' and <= (byte)'9'
            or (byte)'t' or (byte)'f' or (byte)'n'
            ? (false, next)
            : null;
    }

    public static int SpaceAt(ReadOnlySpan<byte> bytes)
    {
        var length = bytes.IndexOfAnyExcept(" \t\r\n"u8);
        return length < 0 ? bytes.Length : length;
    }
}
