/*
 * Shows rewarded ads and reports each request as success, error or skip. ShowRewardAd stores the
 * three callbacks, the provider's events select one, and LoadRewardedAd then clears them and
 * fetches the next ad. The reward event only sets a flag; the outcome is decided when the ad
 * closes. The cooldown is not consulted before showing, but closing the ad starts one that delays
 * interstitials.
 */
using Norv.Analytics;

namespace Norv.Ad;

// The rewarded ad and its three outcomes.
public sealed partial class AdNorv
{
    private IFullScreenAd? _rewarded;
    /// <summary>
    /// Set by RewardReceived and read in OnRewardedHidden, so the player is paid after the ad has
    /// gone, not while it is still on screen.
    /// </summary>
    private bool isRewardFinish;
    private int rewardedAdsRetryAttempt;
    private Action? rewardSuccessAction;
    private Action? rewardErrorAction;
    private Action? rewardSkipAction;

    public override bool RewardAdIsReady() => _rewarded is { IsReady: true };

    public override void ShowRewardAd(
        string scenes, string position, Action? successCallBack, Action? errorCallBck, Action? SkipCallBack)
    {
        ReportManager.SendAdEvent(REQ_FIX.Rewarded_WillShow, scenes, position);
        // Also covers the time before the provider is ready, when _rewarded is null. The error
        // callback then runs during this call.
        if (_rewarded is not { IsReady: true })
        {
            errorCallBck?.Invoke();
            ReportManager.SendAdEvent(REQ_FIX.Rewarded_NoAd, scenes, position);
            return;
        }

        // Kept only now: a request that is turned down must not take the place of the one on screen.
        (rewardSuccessAction, rewardErrorAction, rewardSkipAction) = (successCallBack, errorCallBck, SkipCallBack);
        // A reward that came in after the last ad had closed must not pay for this one.
        isRewardFinish = false;
        _rewarded.Show();
    }

    private void InitializeRewardedAds()
    {
        _rewarded = Provider.CreateFullScreenAd(AdFormat.Rewarded, rewardedAdsAdUnitId, new AdHandlers
        {
            Loaded = OnRewardedLoaded,
            LoadFailed = OnRewardedLoadFailed,
            Displayed = () => ReportManager.Send(REQ_FIX.Rewarded_Show_Success),
            DisplayFailed = OnRewardedDisplayFailed,
            Clicked = () => ReportManager.Send(REQ_FIX.Rewarded_Clicked),
            RewardReceived = () => isRewardFinish = true,
            Hidden = OnRewardedHidden,
            RevenuePaid = RecordRevenue,
        });
        LoadRewardedAd();
    }

    private void LoadRewardedAd()
    {
        // Clears what belonged to the finished ad, so the callbacks have to be invoked before this
        // method is called.
        rewardSuccessAction = rewardErrorAction = rewardSkipAction = null;
        isRewardFinish = false;
        _rewarded?.Load();
        ReportManager.Send(REQ_FIX.Rewarded_Loading);
    }

    private void OnRewardedLoaded()
    {
        rewardedAdsRetryAttempt = 0;
        ReportManager.Send(REQ_FIX.Rewarded_Load_Success);
    }

    private void OnRewardedLoadFailed()
    {
        ReportManager.Send(REQ_FIX.Rewarded_Load_Error);
        // Waits longer after each failure in a row; OnRewardedLoaded sets the count back to 0.
        Retry(ref rewardedAdsRetryAttempt, LoadRewardedAd);
    }

    private void OnRewardedDisplayFailed()
    {
        // A failed display counts as an error, not a skip, and starts no cooldown.
        rewardErrorAction?.Invoke();
        LoadRewardedAd();
        ReportManager.Send(REQ_FIX.Rewarded_Show_Error);
    }

    private void OnRewardedHidden()
    {
        // Callback and event name are chosen together, so the report matches what the caller was
        // told. With the flag set that is success and Rewarded_Reward, otherwise skip and
        // Rewarded_Skip.
        var (callback, outcome) = isRewardFinish
            ? (rewardSuccessAction, REQ_FIX.Rewarded_Reward)
            : (rewardSkipAction, REQ_FIX.Rewarded_Skip);
        callback?.Invoke();
        ReportManager.Send(outcome);
        LoadRewardedAd();
        ReportManager.Send(REQ_FIX.Rewarded_Close);
        // Overwrites the stored end of any earlier cooldown, even one that would have lasted
        // longer.
        setAdLastTime(ads_gap_reward);
    }
}
