namespace Tarvo.Platform.Outside;

/// <summary>A unit that holds one ad at a time. Showing uses it up, and ends in either "hidden" or "display failed".</summary>
public interface IFullScreenAd
{
    bool IsReady { get; }

    void Load();

    void Show();
}
