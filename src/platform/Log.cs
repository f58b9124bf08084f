using System.Globalization;

namespace Tarvo.Platform;

/// <summary>Writes to a size-capped file in the data folder and to the host's listener.</summary>
public static class Log
{
    public const string FILE_NAME = "tarvo.log";

    private static readonly PerRun<CappedFile> _file = new(() => new CappedFile(DataFolder.PathOf(FILE_NAME)));

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception)
    {
        // A content fault says all a designer needs; a stack trace would bury it.
        Error(exception is ContentException ? exception.Message : exception.ToString());
        Engine.Current.ReportFault(exception);
    }

    private static void Write(LogLevel level, string message)
    {
        Engine.Current.Host.LogListener?.Invoke(level, message);
        _file.Value.TryAppend(string.Create(CultureInfo.InvariantCulture, $"{WallClock.Now:s} {level}: {message}"));
    }
}
