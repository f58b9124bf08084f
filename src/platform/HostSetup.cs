namespace Tarvo.Platform;

/// <summary>All that a run takes from the outside. The same setup and the same input give the same game.</summary>
public sealed record HostSetup
{
    public static string ShippedContent { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public required string DataFolder { get; init; }

    public required IDevice Device { get; init; }

    /// <summary>Searched in order; the first folder that holds a file supplies it.</summary>
    public IReadOnlyList<string> ContentFolders { get; init; } = [ShippedContent];

    public int Seed { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Without one the game runs silent.</summary>
    public IAudioDevice? Audio { get; init; }

    /// <summary>Hears of each sprite that the run asks for, the first time it does, so that its picture can be started.</summary>
    public Action<Sprite>? SpriteAsked { get; init; }

    /// <summary>Receives every log line, as the log file does.</summary>
    public Action<LogLevel, string>? LogListener { get; init; }

    /// <summary>Holds up the main thread, as a start does while a file is busy for a moment. Tests record it instead.</summary>
    public Action<TimeSpan> Pause { get; init; } = Thread.Sleep;

    /// <summary>Rethrows an exception from a callback at the end of its frame, for tests and tools.</summary>
    public bool FailOnException { get; init; }
}
