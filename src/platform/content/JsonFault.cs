using System.Text;
using System.Text.Json;

namespace Tarvo.Platform.Content;

/// <summary>
/// Says where a content file stops being JSON, as an editor counts, and what is wrong there: in a designer's words
/// where the reader's own would speak of its options or its workings.
/// </summary>
internal static class JsonFault
{
    private static readonly JsonDocumentOptions _options = new() { AllowDuplicateProperties = false };

    public static JsonDocument Parse(string file, string text)
    {
        try
        {
            return JsonDocument.Parse(text, _options);
        }
        catch (JsonException exception)
        {
            throw new ContentException(file, Describe(text, exception));
        }
    }

    private static string Describe(string text, JsonException exception)
    {
        if (Offset(text, exception) is { } at)
            return $"not valid JSON{Place(text, at)}: {Reason(text, at) ?? ReadersWords(exception)}";

        // For a field written twice the reader gives no place, and names the field only inside its message.
        return WrittenTwice(text) is var (name, twice)
            ? $"not valid JSON{Place(text, twice)}: \"{name}\" is written twice in one object."
            : $"not valid JSON: {ReadersWords(exception)}";
    }

    /// <summary>The designer's words for what the text shows at the reader's place, where the reader's would not do.</summary>
    /// <remarks>The reader's messages carry no code, so the cases are told apart by the text, never by the words.</remarks>
    private static string? Reason(string text, int at)
    {
        var (before, rest) = (text[..at].TrimEnd(), text[at..].TrimStart());
        return rest switch
        {
            _ when text.Trim().Length == 0 => "the file is empty.",
            "" => "the file ends too soon: a closing \", ] or } is missing.",
            ['/', '/' or '*', ..] => "JSON has no comments.",
            [('}' or ']') and var end, ..] when before.EndsWith(',') =>
                $"a comma stands before {end}: the last entry of a list or an object has none after it.",
            _ => null,
        };
    }

    // The reader's own message ends in its place, counted its own way.
    private static string ReadersWords(JsonException exception) =>
        exception.Message.Split(" LineNumber:")[0].Split(" Path:")[0].TrimEnd();

    /// <summary>The reader's place as an index into the text. It counts lines from 0, and bytes within a line.</summary>
    private static int? Offset(string text, JsonException exception)
    {
        if (exception.LineNumber is not { } line || exception.BytePositionInLine is not { } bytes)
            return null;

        var start = 0;
        for (var i = 0; i < line; i++)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
                return text.Length;
            start = end + 1;
        }

        var lineEnd = text.IndexOf('\n', start);
        var encoded = Encoding.UTF8.GetBytes(lineEnd < 0 ? text[start..] : text[start..lineEnd]);
        return start + Encoding.UTF8.GetCharCount(encoded, 0, (int)Math.Min(bytes, encoded.Length));
    }

    /// <summary>Where an index into the text stands, as an editor shows it: lines and characters counted from 1.</summary>
    private static string Place(string text, int at)
    {
        var lineStart = at == 0 ? 0 : text.LastIndexOf('\n', at - 1) + 1;
        var line = text.AsSpan(0, lineStart).Count('\n');
        return FormattableString.Invariant($" at line {line + 1}, column {at - lineStart + 1}");
    }

    private static (string Name, int At)? WrittenTwice(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes);
        Stack<HashSet<string>> objects = [];
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.StartObject)
                    objects.Push([]);
                else if (reader.TokenType == JsonTokenType.EndObject)
                    objects.Pop();
                else if (reader.TokenType == JsonTokenType.PropertyName && !objects.Peek().Add(reader.GetString()!))
                    return (reader.GetString()!, Encoding.UTF8.GetCharCount(bytes, 0, (int)reader.TokenStartIndex));
            }
        }
        catch (JsonException)
        {
            // A fault further on; the reader has named it already, if it is the first.
        }

        return null;
    }
}
