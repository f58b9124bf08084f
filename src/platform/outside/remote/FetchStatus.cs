namespace Tarvo.Platform.Outside;

/// <summary>How the latest fetch of the remote settings went.</summary>
public enum FetchStatus
{
    Pending,
    Success,
    Failure,
}
