namespace Tarvo.Platform.Storage;

/// <summary>The folder that holds the player's data. It is created on first use, where that is possible.</summary>
public static class DataFolder
{
    private static readonly PerRun<bool> _isPrepared = new(() => false);

    public static string PathOf(string fileName)
    {
        var folder = Engine.Current.Host.DataFolder;
        if (!_isPrepared.Value)
            Prepare(folder);
        return Path.Combine(folder, fileName);
    }

    /// <summary>Whether an exception is the file system saying no, as opposed to a fault in the code.</summary>
    /// <remarks>The runtime reports a write past the limit on a file's size as a "value" that is out of range.</remarks>
    public static bool IsFileError(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException { ParamName: "value" };

    private static void Prepare(string folder)
    {
        _isPrepared.Value = true;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Info($"The data folder {folder} cannot be created, so nothing will be saved: {exception.Message}");
        }
    }
}
