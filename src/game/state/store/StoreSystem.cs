namespace Tarvo.State;

/// <summary>The store's catalogue, its purchases, and the one-time offers that the player owns.</summary>
public sealed class StoreSystem(List<StoreItemSO> storeItems) : ISavable
{
    private readonly List<StoreItemSO> _storeItems = storeItems;
    private List<string> _boughtStoreItems = [];

    public List<StoreItemSO> StoreItems => _storeItems;

    /// <summary>False only for a one-time offer that is already owned; the price plays no part.</summary>
    public bool CheckCanBuy(StoreItemSO storeItem) => !storeItem.IsOneTimePurchase || CheckOneTimePurchaseItemNotOwned(storeItem);

    public bool CheckOneTimePurchaseItemNotOwned(IStoreItem storeItem) =>
        storeItem.IsOneTimePurchase && !_boughtStoreItems.Contains(storeItem.ItemKey);

    /// <summary>Sells the offer if the player can pay, even one already owned: ask <see cref="CheckCanBuy"/> first.</summary>
    public void BuyStoreItem(IStoreItem storeItem, Action<bool>? callback)
    {
        var isPaid = TryPay(storeItem);
        if (isPaid)
            HandleBuyItemSuccess(storeItem);
        callback?.Invoke(isPaid);
    }

    public void HandleBuyItemSuccess(IStoreItem storeItem)
    {
        foreach (var stack in storeItem.ItemStacks)
            stack.Item.Get(stack.Amount);

        if (CheckOneTimePurchaseItemNotOwned(storeItem))
        {
            _boughtStoreItems.Add(storeItem.ItemKey);
            SetOthersRelativeOneTimePurchaseItemToOwned(storeItem);
        }

        SaveSystem.Instance.SaveToDisk();
    }

    /// <summary>A unique item that came in a bundle can no longer be bought by itself.</summary>
    public void SetOthersRelativeOneTimePurchaseItemToOwned(IStoreItem storeItemBuySuccess)
    {
        foreach (var offer in _storeItems)
        {
            if (CheckOneTimePurchaseItemNotOwned(offer)
                && offer.ItemStacks is [{ Item: { IsUnique: true } item }]
                && storeItemBuySuccess.ItemStacks.Exists(stack => stack.Item == item))
            {
                _boughtStoreItems.Add(offer.ItemKey);
            }
        }
    }

    public void Save(Save save) => save.BoughtShopItems = _boughtStoreItems;

    public void Load(Save save)
    {
        _boughtStoreItems = save.BoughtShopItems;
        KeepBoughtAdRemovalInForce();
    }

    public void SetDefault() => _boughtStoreItems = [];

    // The profile's mark lives in the preferences, which can be lost or damaged apart from the save. An offer that
    // was paid for keeps ads removed all the same.
    private void KeepBoughtAdRemovalInForce()
    {
        foreach (var offer in _storeItems.Where(offer => _boughtStoreItems.Contains(offer.ItemKey)))
        {
            foreach (var stack in offer.ItemStacks)
            {
                if (stack.Item is RemoveAdsItemSO removeAds)
                    removeAds.KeepInForce();
            }
        }
    }

    private static bool TryPay(IStoreItem storeItem)
    {
        if (storeItem.Cost == CostType.DailyFree)
            return true;
        if (storeItem.CostItem.Count() < storeItem.Price)
            return false;

        storeItem.CostItem.Lose(storeItem.Price);
        return true;
    }
}
