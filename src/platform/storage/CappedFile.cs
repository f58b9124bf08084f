using System.Text;

namespace Tarvo.Platform.Storage;

/// <summary>A file of lines that never outgrows its cap: when full, it drops the older half of its lines.</summary>
public sealed class CappedFile(string path, int maxBytes = 512 * 1024)
{
    /// <summary>False when the file could not be written; a record of events is never worth stopping the game for.</summary>
    public bool TryAppend(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        try
        {
            using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, 0);
            if (file.Length + bytes.Length > maxBytes)
                DropOlderHalf(file);
            file.Seek(0, SeekOrigin.End);
            file.Write(bytes);
            return true;
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            return false;
        }
    }

    private void DropOlderHalf(FileStream file)
    {
        var newer = new byte[Math.Min(file.Length, maxBytes / 2)];
        file.Seek(-newer.Length, SeekOrigin.End);
        file.ReadExactly(newer);
        file.SetLength(0);
        file.Write(newer.AsSpan(Array.IndexOf(newer, (byte)'\n') + 1));
    }
}
