namespace Tarvo.Platform.Outside;

/// <summary>Whole-number settings from outside the build. Fetched values count only once they have been activated.</summary>
public interface IRemoteConfig
{
    FetchStatus LastFetchStatus { get; }

    void SetDefaults(IReadOnlyDictionary<string, int> defaults);

    void Fetch(TimeSpan cacheExpiry, Action onComplete);

    void Activate(Action onComplete);

    /// <summary>The active value, or else the default, or else 0.</summary>
    int GetInt(string key);
}
