using System.Text.Json;

namespace Tarvo.Platform.Storage;

/// <summary>The values behind <see cref="Preferences"/>, stored as one JSON object of texts and numbers.</summary>
internal sealed class PreferenceFile
{
    private readonly string _path;
    private readonly Dictionary<string, object> _values = [];
    private string? _readText;
    private bool _hasUnsavedValues;
    private bool _wasSetThisFrame;

    public PreferenceFile(string path)
    {
        _path = path;
        Read();
        Application.FrameEnded += OnFrameEnded;
    }

    public object? Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, object value)
    {
        _hasUnsavedValues |= !value.Equals(Get(key));
        _wasSetThisFrame = true;
        _values[key] = value;
    }

    public void KeepCopy(string key)
    {
        if (_readText is not null)
            SafeFile.KeepCopy(_path, _readText, [$"the entry {key} does not read whole"]);
    }

    /// <summary>
    /// Writes what is not yet on disk, and everything again if the file has gone, with its folder or alone, or has been
    /// set aside as damaged.
    /// </summary>
    public void Flush()
    {
        _wasSetThisFrame = false;
        if (!_hasUnsavedValues && SafeFile.IsInPlace(_path))
            return;

        try
        {
            SafeFile.Write(_path, JsonText.WriteObject(WriteValues));
            _hasUnsavedValues = false;
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            Log.Info($"The preferences cannot be written to {_path}: {exception.Message}");
        }
    }

    // A write that failed waits for the next change, or a full disk would be tried in every frame.
    private void OnFrameEnded()
    {
        if (_wasSetThisFrame)
            Flush();
    }

    private void Read()
    {
        try
        {
            if (SafeFile.Read(_path) is not { } json)
                return;

            _readText = json;
            // Each entry that reads is kept: one that another writer left as true or null must not cost the player's
            // identity, the removed ads or the milestones that are reported only once.
            List<string> faults = [];
            JsonText.ReadObject(json, (key, value) => _values[key] = ReadValue(value), faults);
            if (faults.Count > 0)
                SafeFile.KeepCopy(_path, json, faults);
        }
        catch (JsonException exception)
        {
            _values.Clear();
            SafeFile.SetAside(_path, exception.Message);
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            Log.Info($"The preferences cannot be read from {_path}: {exception.Message}");
        }
    }

    private static object ReadValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.ToString(),
        JsonValueKind.Number when value.TryGetInt32(out var whole) => whole,
        JsonValueKind.Number when value.TryGetSingle(out var number) && float.IsFinite(number) => number,
        _ => throw new JsonException($"{value.GetRawText()} is neither a text nor a number."),
    };

    private void WriteValues(Utf8JsonWriter writer)
    {
        foreach (var (key, value) in _values)
        {
            switch (value)
            {
                case string text: writer.WriteString(key, text); break;
                case int whole: writer.WriteNumber(key, whole); break;
                case float number: writer.WriteNumber(key, number); break;
            }
        }
    }
}
