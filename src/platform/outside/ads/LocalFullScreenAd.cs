/*
 * Plays the life of a full-screen ad on a card. Load leads to OnLoaded, which makes the ad ready;
 * Show uses that up and either opens the card or reports failure. While the card is open,
 * Application.Cover drives Advance, until the player's wish to leave runs Close.
 */
namespace Tarvo.Platform.Outside;

/// <summary>A full-screen card over the suspended game. A rewarded one pays once its countdown has run out.</summary>
internal sealed class LocalFullScreenAd(AdFormat format, IAdCards cards, AdHandlers handlers, AdImpression impression)
    : IFullScreenAd
{
    private const float SECONDS_TO_REWARD = 5;

    private float _secondsOpen;
    private bool _isRewardDue;
    private Action? _onLoaded;

    public bool IsReady { get; private set; }

    public void Load() => LocalAds.Load(format, _onLoaded ??= OnLoaded, handlers.LoadFailed);

    public void Show()
    {
        var canShow = IsReady && !Application.IsCovered;
        // Cleared even when something else covers the game, so a failed showing needs a new Load
        // too.
        IsReady = false;
        if (canShow)
            Open();
        else
            Scheduler.NextFrame(() => handlers.DisplayFailed?.Invoke());
    }

    private void OnLoaded()
    {
        IsReady = true;
        handlers.Loaded?.Invoke();
    }

    private void Open()
    {
        (_secondsOpen, _isRewardDue) = (0, format == AdFormat.Rewarded);
        cards.Open(format, () => handlers.Clicked?.Invoke(), Close);
        // Gives the card its first state before the cover's clock runs: 0 seconds open and, if
        // rewarded, 5 to go.
        Advance(0);
        Application.Cover(Advance);
        handlers.Displayed?.Invoke();
        handlers.RevenuePaid?.Invoke(impression);
    }

    private void Advance(float seconds)
    {
        _secondsOpen += seconds;
        if (_isRewardDue && _secondsOpen >= SECONDS_TO_REWARD)
        {
            // Cleared before the handler runs, so the reward is paid once. From 4.9 seconds, a
            // step of 0.2 pays and the card is told 0 remain.
            _isRewardDue = false;
            handlers.RewardReceived?.Invoke();
        }

        cards.Animate(_secondsOpen, _isRewardDue ? SECONDS_TO_REWARD - _secondsOpen : 0);
    }

    private void Close()
    {
        cards.Close();
        // Uncovered before Hidden is reported. Leaving a rewarded card early gives Hidden without
        // a reward.
        Application.Uncover();
        handlers.Hidden?.Invoke();
    }
}
