using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tarvo.Platform.Storage;

/// <summary>
/// The few calls of Linux and macOS that the runtime does not offer: an open that never waits, the kind of an open
/// file, an advisory lock whose refusal can be seen, and flushing a folder.
/// </summary>
internal static partial class Posix
{
    private const int LOCK_SH = 1;
    private const int LOCK_EX = 2;
    private const int LOCK_NB = 4;

    private const int O_RDONLY = 0;
    private const int O_RDWR = 2;
    private const int S_IFMT = 0xF000;
    private const int S_IFREG = 0x8000;
    private const int STATX_TYPE = 1;
    private const int STATX_INO = 0x100;
    private const int AT_FDCWD = -100;
    private const int AT_EMPTY_PATH = 0x1000;
    private const int LINUX_STATX_MODE_OFFSET = 28;
    private const int MACOS_STAT_MODE_OFFSET = 4;
    private const int STAT_BUFFER_BYTES = 512;

    private static readonly bool _isMac = OperatingSystem.IsMacOS();

    // A pipe with no writer or a terminal must not hold the open, and no child process may inherit the file.
    private static readonly int _openToReadFlags = O_RDONLY | (_isMac ? 0x4 | 0x20000 | 0x1000000 : 0x800 | 0x100 | 0x80000);
    private static readonly int _closeOnExec = _isMac ? 0x1000000 : 0x80000;

    private static int EWouldBlock => _isMac ? 35 : 11;

    public static bool IsAvailable => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>Opens a file to read without waiting, whatever kind it is; throws as the runtime does.</summary>
    public static SafeFileHandle OpenToRead(string path) => Open(path, _openToReadFlags);

    /// <summary>Opens an existing file to lock it: for writing where that is allowed, else for reading.</summary>
    public static SafeFileHandle OpenToLock(string path)
    {
        try
        {
            return Open(path, O_RDWR | _closeOnExec);
        }
        catch (UnauthorizedAccessException)
        {
            return Open(path, O_RDONLY | _closeOnExec);
        }
    }

    /// <summary>Opens a folder, to lock it or to ask what it is.</summary>
    public static SafeFileHandle OpenFolder(string folder) => Open(folder, O_RDONLY | _closeOnExec);

    public static bool IsRegularFile(SafeFileHandle file)
    {
        Span<byte> status = stackalloc byte[STAT_BUFFER_BYTES];
        var result = _isMac ? MacFileStatus(file, status) : statx(file, "", AT_EMPTY_PATH, STATX_TYPE, status);
        if (result != 0)
            throw Failure("the kind of the file cannot be read");

        var mode = BitConverter.ToUInt16(status[(_isMac ? MACOS_STAT_MODE_OFFSET : LINUX_STATX_MODE_OFFSET)..]);
        return (mode & S_IFMT) == S_IFREG;
    }

    /// <summary>Whether another program holds the file for itself. Else a shared lock is taken, to last until it closes.</summary>
    public static bool IsHeldElsewhere(SafeFileHandle file) =>
        flock(file, LOCK_SH | LOCK_NB) != 0 && Marshal.GetLastPInvokeError() == EWouldBlock;

    /// <summary>
    /// Takes the file for this process alone without waiting: true when taken, false when another holder has it.
    /// Throws when the file system cannot lock at all.
    /// </summary>
    public static bool TryLockAlone(SafeFileHandle file)
    {
        if (flock(file, LOCK_EX | LOCK_NB) == 0)
            return true;
        if (Marshal.GetLastPInvokeError() == EWouldBlock)
            return false;
        throw Failure("it cannot be locked");
    }

    /// <summary>Makes a rename in the folder last through a power cut, where the file system can.</summary>
    public static void FlushFolder(string folder)
    {
        using var handle = OpenFolder(folder);
        if (fsync(handle) != 0)
            throw Failure(folder);
    }

    private static SafeFileHandle Open(string path, int flags)
    {
        var descriptor = open(path, flags);
        return descriptor < 0 ? throw Failure(path) : new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>
    /// The device and the number of the open file: the same pair is the same file, whatever its name now, or the same
    /// folder.
    /// </summary>
    public static (ulong Device, ulong Number) IdentityOf(SafeFileHandle file)
    {
        var status = new byte[STAT_BUFFER_BYTES];
        var result = _isMac ? MacFileStatus(file, status) : statx(file, "", AT_EMPTY_PATH, STATX_INO, status);
        return result == 0 ? Identity(status) : throw Failure("the open file");
    }

    /// <summary>The same for what the path names now, following links.</summary>
    /// <exception cref="FileNotFoundException">Nothing has the name.</exception>
    public static (ulong Device, ulong Number) IdentityOf(string path)
    {
        var status = new byte[STAT_BUFFER_BYTES];
        var result = _isMac ? MacPathStatus(path, status) : statx(AT_FDCWD, path, 0, STATX_INO, status);
        return result == 0 ? Identity(status) : throw Failure(path);
    }

    // Linux's statx holds the number at 32 and the device's two halves at 136; macOS's stat the device first, in 4
    // bytes, and the number at 8.
    private static (ulong Device, ulong Number) Identity(ReadOnlySpan<byte> status) => _isMac
        ? (BitConverter.ToUInt32(status), BitConverter.ToUInt64(status[8..]))
        : (BitConverter.ToUInt64(status[136..]), BitConverter.ToUInt64(status[32..]));

    private static Exception Failure(string what)
    {
        var number = Marshal.GetLastPInvokeError();
        var message = $"{Marshal.GetPInvokeErrorMessage(number)} ({what})";
        return number switch
        {
            2 => new FileNotFoundException(message),
            20 => new DirectoryNotFoundException(message),
            1 or 13 => new UnauthorizedAccessException(message),
            _ => new IOException(message, number),
        };
    }

    // Apple's Intel systems keep the old names for the calls with 64-bit file numbers. It is the process that counts:
    // an Intel build under translation on Apple's own chips is told that the system is theirs.
    private static bool HasOldFileCalls => RuntimeInformation.ProcessArchitecture == Architecture.X64;

    private static int MacFileStatus(SafeFileHandle file, Span<byte> status) =>
        HasOldFileCalls ? fstat_inode64(file, status) : fstat(file, status);

    private static int MacPathStatus(string path, Span<byte> status) =>
        HasOldFileCalls ? stat_inode64(path, status) : stat(path, status);

    // The system call returns a C int, the descriptor or -1, which a handle type would take for a pointer.
    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(SafeFileHandle file, string path, int flags, int mask, Span<byte> status);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, int mask, Span<byte> status);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int stat(string path, Span<byte> status);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int stat_inode64(string path, Span<byte> status);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fstat(SafeFileHandle file, Span<byte> status);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static partial int fstat_inode64(SafeFileHandle file, Span<byte> status);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(SafeFileHandle file, int operation);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(SafeFileHandle file);
}
