namespace Tarvo.Platform.Outside;

/// <summary>
/// A banner or medium-rectangle card. It counts as one impression each time it comes onto the screen: a refresh only
/// changes its text, so that nothing is allocated or written to disk in the middle of play.
/// </summary>
internal sealed class LocalInlineAd(AdFormat format, IAdCards cards, AdHandlers handlers, AdImpression impression) : IInlineAd
{
    private const float REFRESH_SECONDS = 45;

    private bool _isLoaded;
    private bool _isWanted;
    private bool _isOnScreen;
    private double _refreshTime;

    public void Load() => LocalAds.Load(format, OnLoaded, handlers.LoadFailed);

    public void Show()
    {
        _isWanted = true;
        AppearIfDue();
    }

    public void Hide()
    {
        _isWanted = _isOnScreen = false;
        cards.HideInline(format);
    }

    public void StartAutoRefresh()
    {
        StopAutoRefresh();
        _refreshTime = Time.RealNow + REFRESH_SECONDS;
        Application.FrameEnded += RefreshIfDue;
    }

    public void StopAutoRefresh() => Application.FrameEnded -= RefreshIfDue;

    private void OnLoaded()
    {
        _isLoaded = true;
        handlers.Loaded?.Invoke();
        AppearIfDue();
    }

    private void AppearIfDue()
    {
        if (_isOnScreen || !_isWanted || !_isLoaded)
            return;

        _isOnScreen = true;
        cards.ShowInline(format);
        handlers.Displayed?.Invoke();
        handlers.RevenuePaid?.Invoke(impression);
    }

    private void RefreshIfDue()
    {
        if (!_isOnScreen || Time.RealNow < _refreshTime)
            return;

        _refreshTime = Time.RealNow + REFRESH_SECONDS;
        cards.ShowInline(format);
    }
}
