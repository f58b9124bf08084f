using System.Text;

namespace Tarvo.Platform.Storage;

/// <summary>
/// Whole-file text operations that never destroy what a file held: a write leaves the old text or the new, a file that
/// could not be understood is kept under another name before a new one takes its place, and a file that could not be
/// read is not written over at all. A link is written through, and stays a link. File errors are the caller's.
/// </summary>
public static class SafeFile
{
    public const string TEMPORARY_SUFFIX = ".tmp";
    public const string KEPT_SUFFIX = ".kept-";

    /// <summary>Far more than any file of ours holds; reading a larger one whole would only stall the start.</summary>
    public const int MAX_BYTES = 16 * 1024 * 1024;

    // A file that is there and cannot be opened is often held for a while by a backup program or a virus scanner.
    // Files are read at start, behind the cover, so these pauses of about two seconds in all never fall in play.
    private static readonly int[] _millisecondsBeforeRetry = [50, 100, 150, 200, 250, 300, 400, 500];

    // A byte that is not UTF-8 reads as the control character meant for it, which JSON allows nowhere, so that a reader
    // finds the damage where a replacement letter would pass for another text.
    private const char SUBSTITUTE = '\u001A';

    // UTF-8's preamble lets the reader take a UTF-8 byte-order mark without giving up this decoder; a UTF-16 one still
    // chooses its own.
    private static readonly Encoding _utf8 = Encoding.GetEncoding(
        Encoding.UTF8.CodePage, EncoderFallback.ReplacementFallback, new DecoderReplacementFallback(SUBSTITUTE.ToString()));

    private static readonly PerRun<HashSet<string>> _pathsToKeep = new(() => []);
    private static readonly PerRun<HashSet<string>> _unreadablePaths = new(() => []);
    private static readonly PerRun<HashSet<string>> _setAsidePaths = new(() => []);
    private static readonly PerRun<Dictionary<string, string>> _copiedTexts = new(() => []);
    private static readonly PerRun<Dictionary<string, string>> _failedWrites = new(() => []);

    /// <summary>
    /// The text, as UTF-8 unless a byte-order mark says otherwise, with U+001A for each byte that is not UTF-8; null when
    /// there is no such file, and when the file is too large to be one of ours, which is then set aside unread.
    /// </summary>
    /// <remarks>
    /// A file that is there and still cannot be read after pauses of about two seconds in all throws, and from then on
    /// is not written over, for it may hold the player's progress: until a later read succeeds, <see cref="Write"/>
    /// refuses it. So does a name that is no plain file (<see cref="NotARegularFileException"/>), at once.
    /// </remarks>
    public static string? Read(string path)
    {
        var pauses = _unreadablePaths.Value.Contains(path) ? [] : _millisecondsBeforeRetry;
        for (var attempt = 0; ; attempt++)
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
            catch (Exception exception) when (DataFolder.IsFileError(exception)
                && exception is not NotARegularFileException && attempt < pauses.Length)
            {
                Engine.Current.Host.Pause(TimeSpan.FromMilliseconds(pauses[attempt]));
            }
            catch (Exception exception) when (DataFolder.IsFileError(exception))
            {
                if (_unreadablePaths.Value.Add(path))
                    Log.Info($"{path} cannot be read, so nothing will be written in its place: {exception.Message}");
                throw;
            }
        }
    }

    /// <summary>Whether the file is there and needs no write: it is neither gone nor set aside as damaged.</summary>
    public static bool IsInPlace(string path) =>
        !_setAsidePaths.Value.Contains(path) && (File.Exists(path) || _unreadablePaths.Value.Contains(path));

    /// <summary>
    /// Replaces the file in one step, as UTF-8 without a byte-order mark, making its folder again if it has gone. A
    /// write that fails is made once more by <see cref="WriteAgainWhatFailed"/>, unless a later one succeeds.
    /// </summary>
    public static void Write(string path, string text)
    {
        if (_unreadablePaths.Value.Contains(path))
            throw new IOException($"{path} could not be read, so it is not written over.");

        string? temporary = null;
        try
        {
            // Before the folder is made again: renamed or removed, it may have been taken by another game since.
            Engine.Current.FolderLock.Confirm();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var target = RegularFile.FinalTarget(path);
            temporary = target + TEMPORARY_SUFFIX;
            WriteThrough(temporary, text);
            if (_pathsToKeep.Value.Contains(path))
                CopyAside(path);
            File.Move(temporary, target, overwrite: true);
            FlushFolderOf(target);
            _setAsidePaths.Value.Remove(path);
            _failedWrites.Value.Remove(path);
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            if (temporary is not null)
                Discard(temporary);
            _failedWrites.Value[path] = text;
            throw;
        }
    }

    /// <summary>
    /// Writes once more each file whose last write failed, as the game ends: a player who quits before the next change
    /// would lose the last one. It is only logged how it went.
    /// </summary>
    public static void WriteAgainWhatFailed()
    {
        foreach (var (path, text) in _failedWrites.Value.ToList())
        {
            try
            {
                Write(path, text);
                Log.Info($"{path} has been written at the end, after its last write had failed.");
            }
            catch (Exception exception) when (DataFolder.IsFileError(exception))
            {
                Log.Info($"{path} cannot be written at the end either: {exception.Message}");
            }
        }
    }

    /// <summary>
    /// Keeps a copy of a damaged file under a new name and logs where; the file stays until a write replaces it. Until
    /// the copy exists, no write replaces the file. The file read again before then is not copied twice.
    /// </summary>
    public static void SetAside(string path, string fault)
    {
        if (!_setAsidePaths.Value.Add(path))
            return;

        Log.Info($"{path} is damaged: {fault}");
        _pathsToKeep.Value.Add(path);
        try
        {
            CopyAside(path);
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            Log.Info($"{path} cannot be copied aside, so it is not written over until it can be: {exception.Message}");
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
            CopyAside(path);
            _copiedTexts.Value[path] = text;
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            Log.Info($"{path} cannot be copied, so it will be copied before it is written over: {exception.Message}");
            _pathsToKeep.Value.Add(path);
        }
    }

    private static string? ReadWhole(string path)
    {
        var bytes = RegularFile.Read(path, MAX_BYTES);
        if (bytes.Length <= MAX_BYTES)
        {
            using var reader = new StreamReader(new MemoryStream(bytes), _utf8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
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

    // A copy, on disk before anything replaces the file: moved aside, a kill before the new file came would leave none.
    // It is made under a temporary name, so that a kill in the middle leaves no part of a copy under a whole one's name.
    private static void CopyAside(string path)
    {
        if (Path.Exists(path))
        {
            var keptPath = FreeKeptPath(path);
            var temporary = keptPath + TEMPORARY_SUFFIX;
            try
            {
                using (var source = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
                using (var copy = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    source.CopyTo(copy);
                    copy.Flush(flushToDisk: true);
                }

                File.Move(temporary, keptPath, overwrite: false);
            }
            catch (Exception exception) when (DataFolder.IsFileError(exception))
            {
                Discard(temporary);
                throw;
            }

            FlushFolderOf(keptPath);
            Log.Info($"{path} has been kept as {keptPath}");
        }

        _pathsToKeep.Value.Remove(path);
    }

    // Without it, a power cut soon after a save can bring back the file from before it.
    private static void FlushFolderOf(string path)
    {
        try
        {
            if (Posix.IsAvailable)
                Posix.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            // Some file systems cannot flush a folder; the file itself is on disk.
        }
    }

    private static string FreeKeptPath(string path) =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{path}{KEPT_SUFFIX}{number}").First(kept => !Path.Exists(kept));

    private static void Discard(string leftover)
    {
        try
        {
            File.Delete(leftover);
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            // Nothing reads a leftover, and the next write or copy passes it by.
        }
    }
}
