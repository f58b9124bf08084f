namespace Tarvo.Platform.Outside;

/// <summary>A banner or medium rectangle: it shares the screen with the game.</summary>
public interface IInlineAd
{
    void Load();

    void Show();

    void Hide();

    void StartAutoRefresh();

    void StopAutoRefresh();
}
