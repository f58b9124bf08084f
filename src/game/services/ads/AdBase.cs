namespace Norv.Ad;

/// <summary>The ad service as the game sees it, and the cooldown between interstitials, which outlasts a restart.</summary>
public abstract class AdBase
{
    public const int DEFAULT_GAP = 30;

    private const string AD_LAST_TIME_KEY = "Quillo_Ad_last_time";

    /// <summary>Seconds of cooldown after an interstitial has closed.</summary>
    public int ads_gap = DEFAULT_GAP;

    /// <summary>Seconds of cooldown after a rewarded ad has closed.</summary>
    public int ads_gap_reward = DEFAULT_GAP;

    public abstract void Init();

    public abstract void ShowAppOpen(string scenes, string position);

    public abstract void ShowBanner(string scenes, string position);

    public abstract void HidBanner(string scenes, string position);

    public abstract void ShowMREC(string scenes, string position);

    public abstract void HidMREC(string scenes, string position);

    /// <summary>Runs exactly one of the three callbacks. It is served even when ads are removed.</summary>
    public abstract void ShowRewardAd(
        string scenes, string position, Action? successCallBack, Action? errorCallBck, Action? SkipCallBack);

    /// <summary>Runs the callback exactly once: when the interstitial has gone, or at once if none is shown.</summary>
    public abstract void ShowAd(string scenes, string position, Action? adCloseCallBack);

    public abstract bool AdIsReady();

    public abstract bool RewardAdIsReady();

    /// <summary>Starts a cooldown of that many seconds.</summary>
    public void setAdLastTime(int a)
    {
        Preferences.SetString(AD_LAST_TIME_KEY, StoredTime.In(a));
        Preferences.Flush();
    }

    /// <summary>True when no cooldown is running.</summary>
    protected bool checkAdTimeOut() => StoredTime.HasPassed(getAdLastTime());

    private static string getAdLastTime() => Preferences.GetString(AD_LAST_TIME_KEY, StoredTime.Now);
}
