/*
 * Settings pass through three stages: Fetch reads the file into _fetched, Activate makes that the
 * dictionary in use, and GetInt looks there before it turns to the defaults. Activate must follow
 * Fetch's callback, because the file is read only in the next frame. Both callbacks come through
 * the scheduler, not inside the call.
 */
using System.Text.Json;

namespace Tarvo.Platform.Outside;

/// <summary>Fetches from an optional file in the data folder: one JSON object of whole numbers. It is never cached.</summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    public const string FILE_NAME = "remote-settings.json";

    private IReadOnlyDictionary<string, int> _defaults = new Dictionary<string, int>();
    private Dictionary<string, int>? _fetched;
    private Dictionary<string, int>? _active;

    public FetchStatus LastFetchStatus { get; private set; }

    public void SetDefaults(IReadOnlyDictionary<string, int> defaults) => _defaults = defaults;

    public void Fetch(TimeSpan cacheExpiry, Action onComplete)
    {
        LastFetchStatus = FetchStatus.Pending;
        Scheduler.NextFrame(() =>
        {
            _fetched = Read(DataFolder.PathOf(FILE_NAME));
            LastFetchStatus = _fetched is null ? FetchStatus.Failure : FetchStatus.Success;
            onComplete();
        });
    }

    public void Activate(Action onComplete)
    {
        // A failed fetch leaves _fetched null, so the values activated earlier stay in use.
        _active = _fetched ?? _active;
        Scheduler.NextFrame(onComplete);
    }

    /// <summary>
    /// Falls back key by key: with defaults a=1, b=2 and an active file holding only a=7, a gives 7
    /// and b gives 2.
    /// </summary>
    public int GetInt(string key) =>
        _active is not null && _active.TryGetValue(key, out var value) ? value : _defaults.GetValueOrDefault(key);

    private static Dictionary<string, int>? Read(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            var values = new Dictionary<string, int>();
            List<string> faults = [];
            JsonText.ReadObject(File.ReadAllText(path), (name, value) => values[name] = value.GetInt32(), faults);
            // One fault rejects the whole file: the throw lands in the catch below, so a partly
            // filled dictionary is not returned.
            return faults is [var fault, ..] ? throw new JsonException(fault) : values;
        }
        catch (Exception exception) when (exception is JsonException || DataFolder.IsFileError(exception))
        {
            Log.Info($"{path} cannot be read as an object of whole numbers, so it is ignored: {exception.Message}");
            return null;
        }
    }
}
