using System.Text.Json;

namespace Tarvo.Platform.Storage;

/// <summary>
/// Finds where the next member of an object starts in a damaged JSON text, where the JSON reader cannot go on. It
/// follows only texts and brackets, so it holds whatever the damage before it, and however deep it is nested.
/// </summary>
internal static class MemberScanner
{
    /// <summary>
    /// The next member that <paramref name="isMemberName"/> knows at the level of the object, scanning from
    /// <paramref name="from"/>, which is at that level and outside any text. A member whose colon is missing counts too:
    /// its value starts at <c>ValueStart</c>, which is null when the colon is there.
    /// </summary>
    /// <returns>Null when the object ends, or the text does, before such a member.</returns>
    public static (int NameStart, int NameEnd, string Name, int? ValueStart)? FindNext(
        ReadOnlySpan<byte> bytes, int from, Predicate<string> isMemberName)
    {
        var depth = 0;
        for (var i = from; i < bytes.Length; i++)
        {
            switch (bytes[i])
            {
                case (byte)'{' or (byte)'[':
                    depth++;
                    break;
                case (byte)'}' or (byte)']' when depth == 0:
                    return null;
                case (byte)'}' or (byte)']':
                    depth--;
                    break;
                case (byte)'"':
                    var end = EndOfText(bytes, i);
                    if (end < 0)
                        return null;
                    if (depth == 0 && ReadName(bytes[i..end]) is { } name && isMemberName(name)
                                   && ValueAfter(bytes, end) is (var hasColon, var valueStart))
                        return (i, end, name, hasColon ? null : valueStart);
                    i = end - 1;
                    break;
            }
        }

        return null;
    }

    /// <summary>Just past the closing quote of the text opened at <paramref name="start"/>; -1 if it never closes.</summary>
    private static int EndOfText(ReadOnlySpan<byte> bytes, int start)
    {
        for (var i = start + 1; i < bytes.Length; i++)
        {
            if (bytes[i] == '\\')
                i++;
            else if (bytes[i] == '"')
                return i + 1;
        }

        return -1;
    }

    private static string? ReadName(ReadOnlySpan<byte> quoted)
    {
        try
        {
            var reader = new Utf8JsonReader(quoted);
            return reader.Read() ? reader.GetString() : null;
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

    private static int SpaceAt(ReadOnlySpan<byte> bytes)
    {
        var length = bytes.IndexOfAnyExcept(" \t\r\n"u8);
        return length < 0 ? bytes.Length : length;
    }
}
