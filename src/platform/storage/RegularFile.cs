using Microsoft.Win32.SafeHandles;

namespace Tarvo.Platform.Storage;

/// <summary>
/// Reads a plain file whole, and nothing else. A pipe would hold an open or a read for ever and a device would never
/// end, and the runtime takes both for plain files, so the file is opened without waiting and asked what it is.
/// </summary>
internal static class RegularFile
{
    private const int CHUNK_BYTES = 64 * 1024;

    /// <summary>
    /// The bytes of the file at the end of the links from <paramref name="path"/>, or <paramref name="maxBytes"/> and
    /// one more of them when it is larger, whatever its length says.
    /// </summary>
    /// <exception cref="NotARegularFileException">It is no plain file, or a link to nothing.</exception>
    public static byte[] Read(string path, int maxBytes)
    {
        if (File.ResolveLinkTarget(path, returnFinalTarget: true) is { Exists: false } target)
            throw new NotARegularFileException($"{path} is a link to {target.FullName}, which is not there");

        using var file = Open(path);
        using var bytes = new MemoryStream();
        var chunk = new byte[CHUNK_BYTES];
        for (int read; bytes.Length <= maxBytes && (read = RandomAccess.Read(file, chunk, bytes.Length)) > 0;)
            bytes.Write(chunk, 0, (int)Math.Min(read, maxBytes + 1 - bytes.Length));
        return bytes.ToArray();
    }

    /// <summary>Where a write through <paramref name="path"/> must go: the file at the end of its links, or the path itself.</summary>
    public static string FinalTarget(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return path;
        }
    }

    private static SafeFileHandle Open(string path)
    {
        if (!Posix.IsAvailable)
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);

        var file = Posix.OpenToRead(path);
        try
        {
            if (!Posix.IsRegularFile(file))
                throw new NotARegularFileException($"{path} is not a plain file, so it is not read");
            // As the runtime does, so that a program that holds the file for itself keeps it.
            if (Posix.IsHeldElsewhere(file))
                throw new IOException($"{path} is held by another program");
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }
}
