using Norv.Ad;

namespace Tarvo.UI;

/// <summary>Asks for a rewarded ad on a screen's behalf, and tells the player why when it earns nothing.</summary>
public static class RewardedAd
{
    public static void Show(string scene, string position, Action onEarned, Action onMissed) =>
        Quillo.instance.ad.ShowRewardAd(scene, position, onEarned, onMissed + Toasts.NoAds, onMissed + Toasts.AdSkipped);
}
