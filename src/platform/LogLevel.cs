namespace Tarvo.Platform;

public enum LogLevel
{
    Info,
    Error,
}
