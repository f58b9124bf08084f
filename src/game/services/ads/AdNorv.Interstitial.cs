/*
 * Shows interstitials on request and keeps one loaded. ShowAd ends in one of four ways: ads
 * removed, cooldown running, shown, or none ready. Only a shown ad defers the caller's callback,
 * which then runs when the ad closes or fails to display. Both of those endings load the next ad,
 * but only closing starts a cooldown.
 */
using Norv.Analytics;

namespace Norv.Ad;

// The interstitial and its pacing.
public sealed partial class AdNorv
{
    /// <summary>
    /// Null until the provider is ready; until then AdIsReady is false and ShowAd takes the path
    /// without an ad.
    /// </summary>
    private IFullScreenAd? _interstitial;
    private int interstitialRetryAttempt;
    private Action? insterAdsCloseAction;

    public override bool AdIsReady() => _interstitial is { IsReady: true };

    public override void ShowAd(string scenes, string position, Action? adCloseCallBack)
    {
        if (AreAdsRemoved)
        {
            adCloseCallBack?.Invoke();
            return;
        }

        // Counts requests, not shows: one turned down by the cooldown sends this and then
        // Interstitial_CD.
        ReportManager.SendAdEvent(REQ_FIX.Interstitial_WillShow, scenes, position);
        if (!BypassesCooldown(position) && !checkAdTimeOut())
        {
            adCloseCallBack?.Invoke();
            ReportManager.SendAdEvent(REQ_FIX.Interstitial_CD, scenes, position);
        }
        else if (_interstitial is { IsReady: true })
        {
            // Kept only now: a request that is turned down must not take the place of the one on screen.
            insterAdsCloseAction = adCloseCallBack;
            _interstitial.Show();
        }
        else
        {
            // An app-open ad stands in if it is ready. The callback below does not wait for it to
            // close.
            ShowAppOpenAdIfReady();
            adCloseCallBack?.Invoke();
            ReportManager.SendAdEvent(REQ_FIX.Interstitial_NoAd, scenes, position);
        }
    }

    /// <summary>
    /// These positions ignore a running cooldown, but their ads still start a new one on closing.
    /// The match is exact and case-sensitive.
    /// </summary>
    private static bool BypassesCooldown(string position) => position is "NextLevel" or "Replay" or "DailyReward" or "Quit";

    private void InitializeInterstitialAds()
    {
        _interstitial = Provider.CreateFullScreenAd(AdFormat.Interstitial, interstitialAdUnitId, new AdHandlers
        {
            Loaded = OnInterstitialLoaded,
            LoadFailed = OnInterstitialLoadFailed,
            Displayed = () => ReportManager.Send(REQ_FIX.Interstitial_Show_Success),
            DisplayFailed = OnInterstitialDisplayFailed,
            Clicked = () => ReportManager.Send(REQ_FIX.Interstitial_Clicked),
            Hidden = OnInterstitialHidden,
            RevenuePaid = RecordRevenue,
        });
        LoadInterstitial();
    }

    private void LoadInterstitial()
    {
        // Drops the finished ad's callback so that it cannot run again for a later one. The
        // callers must therefore invoke it before loading.
        insterAdsCloseAction = null;
        _interstitial?.Load();
        ReportManager.Send(REQ_FIX.Interstitial_Loading);
    }

    private void OnInterstitialLoaded()
    {
        interstitialRetryAttempt = 0;
        ReportManager.Send(REQ_FIX.Interstitial_Load_Success);
    }

    private void OnInterstitialLoadFailed()
    {
        ReportManager.Send(REQ_FIX.Interstitial_Load_Error);
        // The attempt count grows with each failure and returns to 0 on a successful load, which
        // brings the wait back to 2 seconds.
        Retry(ref interstitialRetryAttempt, LoadInterstitial);
    }

    private void OnInterstitialDisplayFailed()
    {
        ReportManager.Send(REQ_FIX.Interstitial_Show_Error);
        insterAdsCloseAction?.Invoke();
        LoadInterstitial();
    }

    private void OnInterstitialHidden()
    {
        ReportManager.Send(REQ_FIX.Interstitial_Close);
        insterAdsCloseAction?.Invoke();
        LoadInterstitial();
        // The cooldown counts from closing, not from showing: with a gap of 30, an ad closed at
        // 12:00:00 holds others back until 12:00:30.
        setAdLastTime(ads_gap);
    }
}
