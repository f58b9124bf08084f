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

    /// <summary>Hands over each member. Broken text or a value of the wrong type is a <see cref="JsonException"/>.</summary>
    public static void ReadObject(string json, Action<string, JsonElement> readMember)
    {
        using var document = JsonDocument.Parse(json);
        try
        {
            foreach (var member in document.RootElement.EnumerateObject())
                readMember(member.Name, member.Value);
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException or OverflowException)
        {
            throw new JsonException(exception.Message, exception);
        }
    }
}
