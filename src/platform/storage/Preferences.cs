namespace Tarvo.Platform.Storage;

/// <summary>
/// Small values kept by key from one run to the next. A value is on disk by the end of the frame that set it.
/// A key that is absent, or holds another type, reads as the fallback or as 0.
/// </summary>
public static class Preferences
{
    public const string FILE_NAME = "preferences.json";

    private static readonly PerRun<PreferenceFile> _file = new(() => new PreferenceFile(DataFolder.PathOf(FILE_NAME)));

    /// <summary>
    /// Reads the file now, if this run has not yet. Called at start, behind the cover: a busy file is waited for, and
    /// no such wait may fall in play.
    /// </summary>
    public static void Read() => _ = _file.Value;

    public static bool HasKey(string key) => _file.Value.Get(key) is not null;

    public static string GetString(string key, string fallback = "") => _file.Value.Get(key) as string ?? fallback;

    public static float GetFloat(string key) => _file.Value.Get(key) switch
    {
        float number => number,
        // The file does not tell a whole float from an integer.
        int number => number,
        _ => 0,
    };

    public static void SetString(string key, string value) => _file.Value.Set(key, value);

    public static void SetInt(string key, int value) => _file.Value.Set(key, value);

    public static void SetFloat(string key, float value) =>
        _file.Value.Set(key, float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value)));

    /// <summary>Keeps a copy of the file, as it was read, before an entry that its reader found damaged is written over.</summary>
    public static void KeepCopy(string key) => _file.Value.KeepCopy(key);

    /// <summary>Writes now whatever is not yet on disk, and the whole file again if it has gone.</summary>
    public static void Flush() => _file.Value.Flush();
}
