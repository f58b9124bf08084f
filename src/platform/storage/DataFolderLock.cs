using Microsoft.Win32.SafeHandles;

namespace Tarvo.Platform.Storage;

/// <summary>
/// Makes one running game the owner of a data folder, for two games writing one save would each write their whole
/// state over the other's. The system lets the lock go however the process ends, so a kill leaves no stale lock.
/// </summary>
/// <remarks>
/// On Linux and macOS a lock holds the file that was opened, not its name: a clean-up tool or a sync client can remove
/// the lock's file, or put another in its place, and a folder can be renamed while the game runs. So the folder itself
/// is locked too, and before each write <see cref="Confirm"/> sees that both are still what the game holds. On Windows
/// a file held open cannot be removed.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "tarvo.lock";

    // A sharing violation: another process has the file open with no sharing allowed.
    private const int WINDOWS_SHARING_VIOLATION = unchecked((int)0x80070020);

    private readonly string _folder;
    private IDisposable? _holder;

    private DataFolderLock(string folder, IDisposable? holder, string? shortfall) =>
        (_folder, _holder, Shortfall) = (folder, holder, shortfall);

    /// <summary>What could not be done where the folder cannot be locked; the game runs on without the lock.</summary>
    public string? Shortfall { get; }

    private string FilePath => Path.Combine(_folder, FILE_NAME);

    /// <summary>Takes the folder, making it first where it is missing, and reads and writes nothing else in it.</summary>
    /// <exception cref="DataFolderInUseException">Another running game owns the folder.</exception>
    public static DataFolderLock Take(string folder)
    {
        try
        {
            return new DataFolderLock(folder, TryHold(folder) ?? throw new DataFolderInUseException(folder), null);
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            var shortfall = $"The data folder {folder} cannot be locked, so another game could open it too: {exception.Message}";
            return new DataFolderLock(folder, null, shortfall);
        }
    }

    /// <summary>
    /// Sees that the folder and the lock's file are still the ones held, and where one has gone or been replaced, takes
    /// the folder again, unless another game has taken it in the meantime.
    /// </summary>
    /// <exception cref="IOException">Another game owns the folder now, so this one must write nothing in it.</exception>
    public void Confirm()
    {
        if (_holder is not PosixHold held || held.IsInPlace(_folder, FilePath))
            return;

        Directory.CreateDirectory(_folder);
        if (!held.TryTakeAgain(_folder, FilePath))
            throw new IOException($"another game has opened the data folder {_folder}, so this one writes nothing there");
        Log.Info($"The data folder {_folder} or its lock was moved or removed, and has been taken again.");
    }

    public void Dispose() => _holder?.Dispose();

    /// <returns>Null when another game holds the folder.</returns>
    private static IDisposable? TryHold(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FILE_NAME);
        return Posix.IsAvailable ? PosixHold.TryTake(folder, path) : LockOnWindows(path);
    }

    private static FileStream? LockOnWindows(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (exception.HResult == WINDOWS_SHARING_VIOLATION)
        {
            return null;
        }
    }

    /// <summary>
    /// The folder and the lock's file, each held open and locked. The runtime's own locking on these systems passes over
    /// some errors and can be switched off from outside.
    /// </summary>
    private sealed class PosixHold(SafeFileHandle folder, SafeFileHandle file) : IDisposable
    {
        private SafeFileHandle _folder = folder;
        private SafeFileHandle _file = file;

        public static PosixHold? TryTake(string folderPath, string filePath)
        {
            var folder = Posix.OpenFolder(folderPath);
            SafeFileHandle? file = null;
            try
            {
                // The folder first: it is what stays when the lock's file is removed. The file is what older builds lock.
                if (!Posix.TryLockAlone(folder) || !Posix.TryLockAlone(file = OpenFile(filePath)))
                {
                    folder.Dispose();
                    file?.Dispose();
                    return null;
                }

                return new PosixHold(folder, file);
            }
            catch
            {
                folder.Dispose();
                file?.Dispose();
                throw;
            }
        }

        public bool IsInPlace(string folderPath, string filePath) =>
            IsSame(folderPath, _folder) && IsSame(filePath, _file);

        /// <summary>
        /// Takes what is at the two names now. A folder still in place stays held as it is: a second lock on it from
        /// this process would be refused as another's.
        /// </summary>
        /// <returns>False when another game holds what is there now; what was held stays held.</returns>
        public bool TryTakeAgain(string folderPath, string filePath)
        {
            if (IsSame(folderPath, _folder))
            {
                var file = OpenFile(filePath);
                if (!Posix.TryLockAlone(file))
                {
                    file.Dispose();
                    return false;
                }

                (_file, file) = (file, _file);
                file.Dispose();
                return true;
            }

            if (TryTake(folderPath, filePath) is not { } taken)
                return false;
            Dispose();
            (_folder, _file) = (taken._folder, taken._file);
            return true;
        }

        public void Dispose()
        {
            _file.Dispose();
            _folder.Dispose();
        }

        private static bool IsSame(string path, SafeFileHandle held)
        {
            try
            {
                return Posix.IdentityOf(path) == Posix.IdentityOf(held);
            }
            catch (Exception exception) when (DataFolder.IsFileError(exception))
            {
                return false;
            }
        }

        private static SafeFileHandle OpenFile(string path)
        {
            Exception? whyNotMade = null;
            try
            {
                using (new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite))
                {
                }
            }
            catch (Exception exception) when (DataFolder.IsFileError(exception))
            {
                // Most often it is there already.
                whyNotMade = exception;
            }

            try
            {
                return Posix.OpenToLock(path);
            }
            catch (FileNotFoundException) when (whyNotMade is not null)
            {
                throw whyNotMade;
            }
        }
    }
}
