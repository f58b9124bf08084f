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
    /// next member that can be found, and of it the whole entries of an object or a list are kept, a text cut off keeps
    /// the members before the cut, and whatever follows the object is read on only where a member can be found. Each of
    /// these adds a line to <paramref name="faults"/>.
    /// </summary>
    /// <param name="members">
    /// The names of a record that is always written in their order. After damage the next of them is found at any byte,
    /// and a name that is not theirs, where a missing one of them should stand, is read as that one. Without them, after
    /// damage, the next entry is one that follows a comma.
    /// </param>
    /// <exception cref="JsonException">The text does not begin as a JSON object, so nothing in it was read.</exception>
    public static void ReadObject(string json, Action<string, JsonElement> readMember, List<string> faults,
        KnownMembers? members = null) =>
        new MemberReader(Encoding.UTF8.GetBytes(json), readMember, faults, members).Read();
}
