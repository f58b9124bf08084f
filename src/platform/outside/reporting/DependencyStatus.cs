namespace Tarvo.Platform.Outside;

/// <summary>Whether the machine has what analytics, remote settings and push messaging need.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}
