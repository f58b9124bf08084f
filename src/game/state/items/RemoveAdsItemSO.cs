using Norv;
using Norv.Ad;

namespace Tarvo.State;

/// <summary>Ends every ad that the player does not ask for.</summary>
public sealed class RemoveAdsItemSO(InventorySO inventory, ItemDetails details) : ItemSO(inventory, details)
{
    private const string PLACEMENT = "RemoveAd";

    public override int Count() => _inventory.IsRemovedAds ? 1 : 0;

    /// <summary>Removes ads again for an owned offer whose mark the player profile has lost.</summary>
    public void KeepInForce()
    {
        if (!PlayMan.Instance.IsRemoveAd())
            HandleGet(1);
    }

    protected override void HandleGet(int amount)
    {
        if (_inventory.IsRemovedAds)
            return;

        _inventory.IsRemovedAds = true;
        Norv.utils.Log.instance.L("Ads have been removed.");
        PlayMan.Instance.SetRemoveAd();
        Quillo.instance.ad.HidBanner(PLACEMENT, PLACEMENT);
    }

    protected override void HandleLose(int amount) => _inventory.IsRemovedAds = false;
}
