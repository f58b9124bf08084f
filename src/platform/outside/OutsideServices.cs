namespace Tarvo.Platform.Outside;

/// <summary>
/// A provider for each outside service. Whichever is not given is the local one, which opens no network connection.
/// Every provider answers on the main thread.
/// </summary>
public sealed record OutsideServices
{
    private static readonly PerRun<OutsideServices> _current = new(() => new OutsideServices());

    public static OutsideServices Current
    {
        get => _current.Value;
        set => _current.Value = value;
    }

    public IAdProvider Ads { get; init; } = new LocalAds();

    public IAnalytics Analytics { get; init; } = new LocalAnalytics();

    public IAttribution Attribution { get; init; } = new LocalAttribution();

    public IRemoteConfig RemoteConfig { get; init; } = new LocalRemoteConfig();

    public IPushMessaging Push { get; init; } = new LocalPushMessaging();

    public ISocialNetwork Social { get; init; } = new LocalSocialNetwork();
}
