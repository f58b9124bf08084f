using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Tarvo.Platform.Storage;

/// <summary>
/// One reading of a JSON object for <see cref="JsonText.ReadObject"/>, member by member, which reads on past damage.
/// System.Text.Json cannot go on after a syntax error, so a new reader starts at the next member that can be found, and
/// what can still be read of the damaged member is kept: the whole entries of an object or a list, or the letters of a
/// text.
/// </summary>
internal sealed class MemberReader(
    byte[] bytes, Action<string, JsonElement> readMember, List<string> faults, KnownMembers? members)
{
    // Longer than any name that the game writes, and its colon.
    private const int MAX_NAME_BYTES = 256;

    private static readonly JsonReaderState _insideObject = StateInsideObject();

    /// <summary>The members read, in the text's order; a name that is not a member comes with its value.</summary>
    private readonly List<(string Name, JsonElement? UnknownValue)> _read = [];

    /// <summary>Every name met, whether or not its value could be read.</summary>
    private readonly HashSet<string> _seen = new(StringComparer.OrdinalIgnoreCase);

    /// <exception cref="JsonException">The text does not begin as a JSON object, so nothing in it was read.</exception>
    public void Read()
    {
        int? next = FirstMember();
        // Each reading ends further on, or the same damage would be met for ever.
        for (var last = -1; next is { } start && start > last; last = start)
            next = ReadMembersFrom(start);
        ReadUnknownMembers();
    }

    private int FirstMember()
    {
        var reader = new Utf8JsonReader(bytes);
        try
        {
            if (reader.Read() && reader.TokenType == JsonTokenType.StartObject)
                return (int)reader.BytesConsumed;
        }
        catch (JsonException)
        {
            // As with any other first token.
        }

        // The one byte that opens the object may be the one that is damaged.
        var first = MemberScanner.SpaceAt(bytes);
        var second = first + 1;
        if (second < bytes.Length && bytes[second] == '"' && MemberScanner.FindNext(
                bytes.AsSpan(0, Math.Min(bytes.Length, second + MAX_NAME_BYTES)), second, members, isAfterMember: true)
            is { NameStart: var name, ValueStart: null } && name == second)
        {
            faults.Add($"the text does not begin with the brace of an object, but with '{(char)bytes[first]}'");
            return second;
        }

        throw new JsonException("The text is not a JSON object.");
    }

    /// <summary>
    /// Reads members from <paramref name="start"/>, which is at the object's level and outside any text, up to the end
    /// of the object.
    /// </summary>
    /// <returns>Where to read on after damage; null once there is nothing more to read.</returns>
    private int? ReadMembersFrom(int start)
    {
        var reader = new Utf8JsonReader(bytes.AsSpan(start), isFinalBlock: true, _insideObject);
        // The end of the last whole token, which is at the object's level and outside any text.
        var readUpTo = start;
        string? name = null;
        (string Name, int ValueStart, int End)? lastText = null;
        try
        {
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                name = reader.GetString()!;
                _seen.Add(name);
                readUpTo = start + (int)reader.BytesConsumed;
                using var value = JsonDocument.ParseValue(ref reader);
                var end = start + (int)reader.BytesConsumed;
                // A number cut off looks like a smaller one: a member is whole only once its separator has come.
                if (!IsSeparatorNext(end))
                    throw new JsonException($"The value of {name} is cut off.");
                Take(name, value.RootElement);
                lastText = value.RootElement.ValueKind == JsonValueKind.String ? (name, readUpTo, end) : null;
                (readUpTo, name) = (end, null);
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            faults.Add(name is null
                ? $"the text is damaged after byte {readUpTo}: {exception.Message}"
                : $"{name} cannot be read: {exception.Message}");
            if (name is null && lastText is var (textName, textStart, textEnd) && textEnd == readUpTo
                && IsEscapedQuoteAfterComma(textEnd))
                return ReadOnAfterDamage(readUpTo, (textName, textStart));
            return ReadOnAfterDamage(readUpTo, name is null ? null : (name, readUpTo));
        }

        var objectEnd = start + (int)reader.BytesConsumed;
        if (MemberScanner.SpaceAt(bytes.AsSpan(objectEnd)) == bytes.Length - objectEnd)
            return null;

        // A comma damaged into a brace ends the object early: the members after it are still there.
        faults.Add($"the text runs on at byte {objectEnd}");
        return ReadOnAfterDamage(objectEnd, null);
    }

    /// <summary>
    /// Keeps what can be read of the damaged member, if there is one, up to the next member that can be found; a member
    /// whose colon is missing is read on the way, as if it were there, since it can mean nothing else.
    /// </summary>
    /// <returns>Where the name of the next member that can be read starts; null when none follows.</returns>
    private int? ReadOnAfterDamage(int from, (string Name, int ValueStart)? damaged)
    {
        while (true)
        {
            var next = MemberScanner.FindNext(bytes, from, members, isAfterMember: damaged is null);
            if (damaged is var (damagedName, damagedStart))
                KeepWhatReads(damagedName, damagedStart, next?.NameStart ?? bytes.Length);
            if (next is not var (nameStart, _, name, valueStart))
                return null;
            if (valueStart is null)
                return nameStart;

            faults.Add($"{name}: the colon after its name is missing");
            _seen.Add(name);
            (from, damaged) = ReadWithoutColon(name, valueStart.Value);
        }
    }

    /// <returns>Where the value ends, and no damaged member; or where it starts, and the member, when it cannot be read.</returns>
    private (int ReadUpTo, (string, int)? Damaged) ReadWithoutColon(string name, int valueStart)
    {
        var reader = new Utf8JsonReader(bytes.AsSpan(valueStart));
        try
        {
            using var value = JsonDocument.ParseValue(ref reader);
            var end = valueStart + (int)reader.BytesConsumed;
            if (!IsSeparatorNext(end))
                throw new JsonException($"The value of {name} is cut off.");
            Take(name, value.RootElement);
            return (end, null);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            faults.Add($"{name} cannot be read: {exception.Message}");
            return (valueStart, (name, valueStart));
        }
    }

    /// <summary>Hands over the whole entries of a damaged object or list, or the letters of a damaged text.</summary>
    private void KeepWhatReads(string name, int valueStart, int valueEnd)
    {
        // With no member after it, it is whole only before the object's closing brace, and where the names are known,
        // as the last of them. Of a text cut off nothing is taken: its last entry or letters may be cut short, and read
        // as others.
        var isLast = valueEnd == bytes.Length;
        var value = TrimEnd(bytes.AsSpan(valueStart, valueEnd - valueStart), isLast, out var endsObject);
        var isWhole = !isLast || endsObject && members?.PlaceOf(name) == members?.InOrder.Count - 1;
        using var kept = !isWhole || value.IsEmpty ? null : value[0] switch
        {
            (byte)'{' => DamagedCollection.ReadEntries(value, hasNames: true),
            (byte)'[' => DamagedCollection.ReadEntries(value, hasNames: false),
            (byte)'"' => DamagedText(value),
            _ => WordFollowedByDamage(value),
        };
        if (kept is null)
            return;

        faults.Add($"{name}: what could be read of it is kept");
        Take(name, kept.RootElement);
    }

    /// <summary>Without the spaces, the comma after it and, at the end of the text, the object's closing brace.</summary>
    private static ReadOnlySpan<byte> TrimEnd(ReadOnlySpan<byte> value, bool isLast, out bool endsObject)
    {
        value = value.Trim(" \t\r\n"u8);
        if (value is [.., (byte)','])
            value = value[..^1].TrimEnd(" \t\r\n"u8);
        endsObject = isLast && value is [.., (byte)'}'];
        return endsObject ? value[..^1].TrimEnd(" \t\r\n"u8) : value;
    }

    /// <summary>
    /// A true, false or null followed by one damaged byte where its comma was: unlike a number, a word cut short reads as
    /// no other word.
    /// </summary>
    private static JsonDocument? WordFollowedByDamage(ReadOnlySpan<byte> value)
    {
        foreach (var word in (ReadOnlySpan<string>)["true", "false", "null"])
        {
            if (value.Length <= word.Length + 1 && value.StartsWith(Encoding.ASCII.GetBytes(word)))
                return JsonDocument.Parse(word);
        }

        return null;
    }

    /// <summary>
    /// The letters between the first quote and the last, their escapes read where they are whole; null without a closing
    /// quote, for the text may then be cut short.
    /// </summary>
    private static JsonDocument? DamagedText(ReadOnlySpan<byte> quoted)
    {
        var last = quoted.LastIndexOf((byte)'"');
        if (last == 0)
            return null;
        var inside = Encoding.UTF8.GetString(quoted[1..last]);
        var text = new StringBuilder(inside.Length);
        for (var i = 0; i < inside.Length; i++)
        {
            if (inside[i] != '\\' || i + 1 == inside.Length)
            {
                text.Append(inside[i]);
                continue;
            }

            i++;
            switch (inside[i])
            {
                case '"' or '\\' or '/': text.Append(inside[i]); break;
                case 'b': text.Append('\b'); break;
                case 'f': text.Append('\f'); break;
                case 'n': text.Append('\n'); break;
                case 'r': text.Append('\r'); break;
                case 't': text.Append('\t'); break;
                case 'u' when i + 4 < inside.Length
                              && ushort.TryParse(inside.AsSpan(i + 1, 4), System.Globalization.NumberStyles.HexNumber,
                                  null, out var code):
                    text.Append((char)code);
                    i += 4;
                    break;
                default: text.Append('\\').Append(inside[i]); break;
            }
        }

        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
            writer.WriteStringValue(text.ToString());
        return JsonDocument.Parse(buffer.WrittenMemory);
    }

    private void Take(string name, JsonElement value)
    {
        if (members is null || members.Contains(name))
        {
            _read.Add((name, null));
            ReadMember(name, value, readMember, faults);
        }
        else
        {
            _read.Add((name, value.Clone()));
        }
    }

    /// <summary>
    /// Hands over the names that are not members, once the whole text is read. Such a name where the fixed order puts a
    /// member that is missing, with a value that member takes, is that member with its name damaged: one changed letter
    /// would otherwise cost the member with nothing logged and no copy kept. Any other such name is not ours.
    /// </summary>
    private void ReadUnknownMembers()
    {
        for (var i = 0; i < _read.Count; i++)
        {
            if (_read[i] is not (var name, { } value))
                continue;
            if (MissingMemberAt(i) is { } member && TryReadMember(member, value))
            {
                _seen.Add(member);
                faults.Add($"{name} stands where {member} is missing, and is read as {member} with its name damaged");
            }
            else
            {
                ReadMember(name, value, readMember, faults);
            }
        }
    }

    private string? MissingMemberAt(int index)
    {
        if (members is null)
            return null;

        var before = PlaceOfKnownMember(index, step: -1) ?? -1;
        var after = PlaceOfKnownMember(index, step: 1) ?? members.InOrder.Count;
        return after - before == 2 && !_seen.Contains(members.InOrder[before + 1]) ? members.InOrder[before + 1] : null;
    }

    private int? PlaceOfKnownMember(int index, int step)
    {
        for (var i = index + step; i >= 0 && i < _read.Count; i += step)
        {
            if (_read[i].UnknownValue is null)
                return members!.PlaceOf(_read[i].Name);
        }

        return null;
    }

    private bool TryReadMember(string name, JsonElement value)
    {
        try
        {
            readMember(name, value);
            return true;
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            return false;
        }
    }

    private static void ReadMember(string name, JsonElement value, Action<string, JsonElement> readMember,
        List<string> faults)
    {
        try
        {
            readMember(name, value);
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            faults.Add($"{name}: {exception.Message}");
        }
    }

    /// <summary>How a reader of a member says that the value is not one it takes.</summary>
    private static bool IsRefusal(Exception exception) =>
        exception is JsonException or InvalidOperationException or FormatException or OverflowException;

    /// <summary>
    /// Whether an escaped quote follows the comma after a text: a text that holds JSON of its own, as the profile does,
    /// was then ended early by a damaged escape, and the rest of it reads as damage.
    /// </summary>
    private bool IsEscapedQuoteAfterComma(int textEnd)
    {
        var rest = bytes.AsSpan(textEnd).TrimStart(" \t\r\n"u8);
        return rest is [(byte)',', .. var afterComma] && afterComma.TrimStart(" \t\r\n"u8).StartsWith("\\\""u8);
    }

    private bool IsSeparatorNext(int start)
    {
        var next = start + MemberScanner.SpaceAt(bytes.AsSpan(start));
        return next < bytes.Length && bytes[next] is (byte)',' or (byte)'}';
    }

    private static JsonReaderState StateInsideObject()
    {
        var reader = new Utf8JsonReader("{"u8, isFinalBlock: false, default);
        reader.Read();
        return reader.CurrentState;
    }
}
