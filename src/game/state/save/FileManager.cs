namespace Tarvo.State;

/// <summary>Whole text files in the data folder. A file error is logged and reported, never thrown.</summary>
public static class FileManager
{
    public static bool WriteToFile(string fileName, string fileContents)
    {
        var path = DataFolder.PathOf(fileName);
        try
        {
            SafeFile.Write(path, fileContents);
            return true;
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            Log.Info($"Failed to write to {path} with exception {exception.Message}");
            return false;
        }
    }

    /// <summary>A missing file is created empty, and reads as empty even where it cannot be created.</summary>
    public static bool LoadFromFile(string fileName, out string result)
    {
        var path = DataFolder.PathOf(fileName);
        try
        {
            var text = SafeFile.Read(path);
            if (text is null)
                WriteToFile(fileName, "");
            result = text ?? "";
            return true;
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            Log.Info($"Failed to read from {path} with exception {exception.Message}");
            result = "";
            return false;
        }
    }

    public static bool DeleteFile(string fileName)
    {
        var path = DataFolder.PathOf(fileName);
        try
        {
            File.Delete(path);
            Log.Info($"Delete file {path} successfully.");
            return true;
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            Log.Error($"Failed to delete {path} with exception {exception.Message}");
            return false;
        }
    }
}
