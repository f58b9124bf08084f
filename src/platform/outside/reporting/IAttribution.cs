namespace Tarvo.Platform.Outside;

/// <summary>The service that learns where an installation came from, and what it has earned.</summary>
public interface IAttribution
{
    /// <summary>The tracker that the installation is credited to now; empty while that is unknown.</summary>
    string TrackerName { get; }

    /// <summary>Attaches a parameter to every later request.</summary>
    void AddRequestParameter(string name, string value);

    void Start(AttributionConfig config);

    void TrackEvent(string token, double revenue, string currency);

    void TrackAdRevenue(string source, AdImpression impression, string currency);
}
