using Norv.Ad;

namespace Tarvo.UI;

/// <summary>Asks for full-screen ads on a screen's behalf.</summary>
public static class AdRequests
{
    /// <summary>Nothing waits for it, and the ad service may decide against it.</summary>
    public static void Interstitial(string placement) => Quillo.instance.ad.ShowAd(placement, placement, null);

    /// <summary>Tells the player why when it earns nothing.</summary>
    public static void Rewarded(string scene, string position, Action onEarned, Action onMissed) =>
        Quillo.instance.ad.ShowRewardAd(scene, position, onEarned, onMissed + Toasts.NoAds, onMissed + Toasts.AdSkipped);
}
