using System.Text;

namespace Tarvo.Platform.Storage;

/// <summary>
/// Whole-file text operations that never destroy what a file held: a write leaves the old text or the new, a file that
/// could not be understood is kept under another name before a new one takes its place, and a file that could not be
/// read is not written over at all. File errors are the caller's.
/// </summary>
public static class SafeFile
{
    public const string TEMPORARY_SUFFIX = ".tmp";
    public const string KEPT_SUFFIX = ".kept-";

    /// <summary>Far more than any file of ours holds; reading a larger one whole would only stall the start.</summary>
    public const int MAX_BYTES = 16 * 1024 * 1024;

    // A file that is there and cannot be opened is often only busy for a moment.
    private const int READ_ATTEMPTS = 3;

    // A byte that is not UTF-8 reads as the control character meant for it, which JSON allows nowhere, so that a reader
    // finds the damage where a replacement letter would pass for another text.
    private const char SUBSTITUTE = '\u001A';

    // UTF-8's preamble lets the reader take a UTF-8 byte-order mark without giving up this decoder; a UTF-16 one still
    // chooses its own.
    private static readonly Encoding _utf8 = Encoding.GetEncoding(
        Encoding.UTF8.CodePage, EncoderFallback.ReplacementFallback, new DecoderReplacementFallback(SUBSTITUTE.ToString()));

    private static readonly PerRun<HashSet<string>> _pathsToKeep = new(() => []);
    private static readonly PerRun<HashSet<string>> _unreadablePaths = new(() => []);
    private static readonly PerRun<Dictionary<string, string>> _copiedTexts = new(() => []);

    /// <summary>
    /// The text, as UTF-8 unless a byte-order mark says otherwise, with U+001A for each byte that is not UTF-8; null when
    /// there is no such file, and when the file is too large to be one of ours, which is then set aside unread.
    /// </summary>
    /// <remarks>
    /// A file that is there and still cannot be read after a few tries throws, and from then on is not written over,
    /// for it may hold the player's progress: until a later read succeeds, <see cref="Write"/> refuses it.
    /// </remarks>
    public static string? Read(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                var text = ReadWhole(path);
                _unreadablePaths.Value.Remove(path);
                return text;
            }
            catch (IOException exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
            {
                _unreadablePaths.Value.Remove(path);
                return null;
            }
            catch (Exception exception) when (DataFolder.IsFileError(exception) && attempt == READ_ATTEMPTS)
            {
                if (_unreadablePaths.Value.Add(path))
                    Log.Info($"{path} cannot be read, so nothing will be written in its place: {exception.Message}");
                throw;
            }
            catch (Exception exception) when (DataFolder.IsFileError(exception))
            {
                // Tried again at once.
            }
        }
    }

    /// <summary>Replaces the file in one step, as UTF-8 without a byte-order mark, making its folder again if it has gone.</summary>
    public static void Write(string path, string text)
    {
        if (_unreadablePaths.Value.Contains(path))
            throw new IOException($"{path} could not be read, so it is not written over.");

        var temporary = path + TEMPORARY_SUFFIX;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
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

    /// <summary>
    /// Keeps a copy of a file that was read only in part, and logs what was lost. Until the copy exists, no write
    /// replaces the file. The same text read again in the same run is not copied twice.
    /// </summary>
    public static void KeepCopy(string path, string text, IEnumerable<string> faults)
    {
        if (_copiedTexts.Value.GetValueOrDefault(path) == text)
            return;

        Log.Info($"{path} is damaged, and what could be read of it is kept: {string.Join("; ", faults)}");
        try
        {
            var keptPath = FreeKeptPath(path);
            File.Copy(path, keptPath, overwrite: false);
            _copiedTexts.Value[path] = text;
            Log.Info($"{path} has been kept as {keptPath}");
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            Log.Info($"{path} cannot be copied, so it will be set aside before it is written over: {exception.Message}");
            _pathsToKeep.Value.Add(path);
        }
    }

    private static string? ReadWhole(string path)
    {
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            if (file.Length <= MAX_BYTES)
            {
                using var reader = new StreamReader(file, _utf8, detectEncodingFromByteOrderMarks: true);
                return reader.ReadToEnd();
            }
        }

        SetAside(path, $"it is larger than {MAX_BYTES} bytes, so it has not been read");
        return null;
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
