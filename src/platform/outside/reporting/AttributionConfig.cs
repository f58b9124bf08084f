namespace Tarvo.Platform.Outside;

/// <summary>How the attribution service starts. <paramref name="OnChanged"/> gets the name of each new tracker.</summary>
public sealed record AttributionConfig(string AppToken, bool IsProduction, bool IsLogging, Action<string> OnChanged);
