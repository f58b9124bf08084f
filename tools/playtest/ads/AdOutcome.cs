namespace Tarvo.Playtest;

/// <summary>How a scripted full-screen ad ends.</summary>
public enum AdOutcome
{
    /// <summary>Watched to the end.</summary>
    Succeed,

    /// <summary>Closed before its reward.</summary>
    Skip,

    /// <summary>Never displayed.</summary>
    Fail,
}
