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
    /// that <paramref name="readMember"/> refuses by throwing is dropped, a text cut off keeps the members before the cut,
    /// and anything after the object is not read. Each of these adds a line to <paramref name="faults"/>.
    /// </summary>
    /// <exception cref="JsonException">The text does not begin as a JSON object, so nothing in it was read.</exception>
    public static void ReadObject(string json, Action<string, JsonElement> readMember, List<string> faults)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes);
        if (!BeginsObject(ref reader))
            throw new JsonException("The text is not a JSON object.");

        try
        {
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                using var value = JsonDocument.ParseValue(ref reader);
                // A number cut off looks like a smaller one: a member is whole only once its separator has come.
                if (!IsSeparatorNext(bytes, reader.BytesConsumed))
                    throw new JsonException($"The value of {name} is cut off.");
                ReadMember(name, value.RootElement, readMember, faults);
            }

            // At the end of the text this answers false; past it, it throws.
            reader.Read();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            faults.Add($"the text breaks off or runs on at byte {reader.BytesConsumed}: {exception.Message}");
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
