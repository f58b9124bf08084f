using Microsoft.Win32.SafeHandles;

namespace Tarvo.Platform.Storage;

/// <summary>
/// Makes one running game the owner of a data folder, for two games writing one save would each write their whole
/// state over the other's. The system lets the lock go however the process ends, so a kill leaves no stale lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "tarvo.lock";

    // A sharing violation: another process has the file open with no sharing allowed.
    private const int WINDOWS_SHARING_VIOLATION = unchecked((int)0x80070020);

    private readonly IDisposable? _holder;

    private DataFolderLock(IDisposable? holder, string? shortfall) => (_holder, Shortfall) = (holder, shortfall);

    /// <summary>What could not be done where the folder cannot be locked; the game runs on without the lock.</summary>
    public string? Shortfall { get; }

    /// <summary>Takes the folder, making it first where it is missing, and reads and writes nothing else in it.</summary>
    /// <exception cref="DataFolderInUseException">Another running game owns the folder.</exception>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FILE_NAME);
        try
        {
            Directory.CreateDirectory(folder);
            IDisposable? handle = Posix.IsAvailable ? LockOnPosix(path) : LockOnWindows(path);
            return handle is null ? throw new DataFolderInUseException(folder) : new DataFolderLock(handle, null);
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            var shortfall = $"The data folder {folder} cannot be locked, so another game could open it too: {exception.Message}";
            return new DataFolderLock(null, shortfall);
        }
    }

    public void Dispose() => _holder?.Dispose();

    // The runtime's own locking on these systems passes over some errors and can be switched off from outside.
    private static SafeFileHandle? LockOnPosix(string path)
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

        SafeFileHandle handle;
        try
        {
            handle = Posix.OpenToLock(path);
        }
        catch (FileNotFoundException) when (whyNotMade is not null)
        {
            throw whyNotMade;
        }

        var isTaken = false;
        try
        {
            isTaken = Posix.TryLockAlone(handle);
            return isTaken ? handle : null;
        }
        finally
        {
            if (!isTaken)
                handle.Dispose();
        }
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
}
