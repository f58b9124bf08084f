namespace Tarvo.Platform;

/// <summary>How serious a line of the log is.</summary>
public enum LogLevel
{
    Info,
    Error,
}
