/*
 * Each request becomes one line of the event file: the public methods supply their own fields, and
 * Write adds the stored request parameters after them. Start also credits the installation, and
 * keeps the tracker name in the preferences so that later starts do not report it as new.
 */
using System.Text.Json;

namespace Tarvo.Platform.Outside;

/// <summary>Writes attribution requests to the <see cref="EventFile"/>, and credits every installation to "Local".</summary>
public sealed class LocalAttribution : IAttribution
{
    private const string TRACKER_KEY = "Local_Attribution_tracker";
    private const string TRACKER = "Local";

    private readonly Dictionary<string, string> _requestParameters = [];

    public string TrackerName => Preferences.GetString(TRACKER_KEY);

    /// <summary>
    /// Adding a name again replaces its value instead of throwing.
    /// </summary>
    public void AddRequestParameter(string name, string value) => _requestParameters[name] = value;

    public void Start(AttributionConfig config)
    {
        Write("start", line =>
        {
            line.WriteString("appToken", config.AppToken);
            line.WriteBoolean("isProduction", config.IsProduction);
        });
        // The start line is already written by now, so repeated starts are recorded too; only the
        // change callback is skipped.
        if (TrackerName == TRACKER)
            return;

        // Stored before the callback is scheduled, so TrackerName is up to date when OnChanged
        // runs, and a second Start in the same frame does not report again.
        Preferences.SetString(TRACKER_KEY, TRACKER);
        Scheduler.NextFrame(() => config.OnChanged(TRACKER));
    }

    public void TrackEvent(string token, double revenue, string currency) => Write("event", line =>
    {
        line.WriteString("token", token);
        WriteRevenue(line, revenue, currency);
    });

    public void TrackAdRevenue(string source, AdImpression impression, string currency) => Write("adRevenue", line =>
    {
        line.WriteString("source", source);
        line.WriteString("network", impression.NetworkName);
        line.WriteString("unit", impression.UnitId);
        line.WriteString("placement", impression.Placement);
        WriteRevenue(line, impression.Revenue, currency);
    });

    private static void WriteRevenue(Utf8JsonWriter line, double revenue, string currency)
    {
        line.WriteNumber("revenue", revenue);
        line.WriteString("currency", currency);
    }

    /// <summary>
    /// The parameters are taken at the time of the request, so one added after Start is missing
    /// from the start line.
    /// </summary>
    private void Write(string request, Action<Utf8JsonWriter> writeFields) => EventFile.Append("attribution", request, line =>
    {
        writeFields(line);
        foreach (var (name, value) in _requestParameters)
            line.WriteString(name, value);
    });
}
