using System.Text;

namespace Tarvo.Platform.Storage;

/// <summary>
/// Whole-file text operations that never destroy what a file held: a write leaves the old text or the new, and a file
/// that could not be read or understood is moved aside before another takes its name. File errors are the caller's.
/// </summary>
public static class SafeFile
{
    public const string TEMPORARY_SUFFIX = ".tmp";
    public const string KEPT_SUFFIX = ".kept-";

    private static readonly PerRun<HashSet<string>> _pathsToKeep = new(() => []);

    /// <summary>The text, as UTF-8 unless a byte-order mark says otherwise; null when there is no such file.</summary>
    public static string? Read(string path)
    {
        try
        {
            var text = File.ReadAllText(path);
            _pathsToKeep.Value.Remove(path);
            return text;
        }
        catch (IOException exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            _pathsToKeep.Value.Add(path);
            throw;
        }
    }

    /// <summary>Replaces the file in one step, as UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text)
    {
        var temporary = path + TEMPORARY_SUFFIX;
        try
        {
            WriteThrough(temporary, text);
            if (_pathsToKeep.Value.Contains(path))
                MoveAside(path);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            Discard(temporary);
            throw;
        }
    }

    /// <summary>Keeps a damaged file under a new name and logs where. Until that has succeeded, no write replaces it.</summary>
    public static void SetAside(string path, string fault)
    {
        Log.Info($"{path} is damaged: {fault}");
        _pathsToKeep.Value.Add(path);
        try
        {
            MoveAside(path);
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            Log.Info($"{path} cannot be set aside, so it stays as it is: {exception.Message}");
        }
    }

    private static void WriteThrough(string path, string text)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        file.Write(Encoding.UTF8.GetBytes(text));
        file.Flush(flushToDisk: true);
    }

    private static void MoveAside(string path)
    {
        if (Path.Exists(path))
        {
            var keptPath = FreeKeptPath(path);
            File.Move(path, keptPath, overwrite: false);
            Log.Info($"{path} has been kept as {keptPath}");
        }

        _pathsToKeep.Value.Remove(path);
    }

    private static string FreeKeptPath(string path) =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{path}{KEPT_SUFFIX}{number}").First(kept => !Path.Exists(kept));

    private static void Discard(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            // Nothing reads a leftover, and the next write replaces it.
        }
    }
}
