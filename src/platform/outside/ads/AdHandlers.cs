namespace Tarvo.Platform.Outside;

/// <summary>What to call as an ad goes through its life. A reward is reported before the ad is hidden.</summary>
public sealed record AdHandlers
{
    public Action? Loaded { get; init; }

    public Action? LoadFailed { get; init; }

    public Action? Displayed { get; init; }

    public Action? DisplayFailed { get; init; }

    public Action? Clicked { get; init; }

    public Action? RewardReceived { get; init; }

    public Action? Hidden { get; init; }

    public Action<AdImpression>? RevenuePaid { get; init; }
}
