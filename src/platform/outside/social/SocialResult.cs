namespace Tarvo.Platform.Outside;

/// <summary>How a social request ended. With nothing set, it succeeded.</summary>
public sealed record SocialResult(bool IsCancelled = false, bool HasFailed = false, string? Error = null, string? PostId = null);
