using System.Globalization;
using System.Text.Json;

namespace Tarvo.Platform.Outside;

/// <summary>The size-capped file in the data folder to which the local providers write one line of JSON for each event.</summary>
public static class EventFile
{
    public const string FILE_NAME = "events.jsonl";

    private static readonly PerRun<CappedFile> _file = new(() => new CappedFile(DataFolder.PathOf(FILE_NAME)));

    internal static string Stamp(DateTime time) => time.ToString("s", CultureInfo.InvariantCulture);

    internal static void Append(string service, string name, Action<Utf8JsonWriter> writeFields)
    {
        _file.Value.TryAppend(JsonText.WriteObject(line =>
        {
            line.WriteString("time", Stamp(WallClock.Now));
            line.WriteString("service", service);
            line.WriteString("event", name);
            writeFields(line);
        }));
    }
}
