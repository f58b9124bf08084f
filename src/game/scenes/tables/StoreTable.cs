/*
 * Builds the store from a list of offers, each paying out item stacks read through the
 * ItemCatalog. One SavedIds covers the whole list, so two offers cannot share a key.
 */
namespace Tarvo.Scenes;

/// <summary>Reads the store's catalogue from store.json.</summary>
public static class StoreTable
{
    public static StoreSystem Read(ItemCatalog items, InventorySO inventory)
    {
        var keys = new SavedIds();
        return new StoreSystem(Assets.Json("store.json", root => root.List(offer => new StoreItemSO(
            inventory,
            ReadTerms(offer, items, keys),
            LocalizedString.Read(offer["name"], ItemCatalog.STRING_TABLE),
            LocalizedString.Read(offer["description"], ItemCatalog.STRING_TABLE),
            offer["picture"].Sprite(),
            StoreLayout.Entry))));
    }

    private static OfferTerms ReadTerms(ContentNode offer, ItemCatalog items, SavedIds keys)
    {
        var price = offer["price"].Int(min: 0);
        // The price alone settles the kind of offer: 0 makes it a daily free one, while 1 or more
        // is charged in coins.
        return new OfferTerms(keys.Read(offer["key"]), items.Coin, price, items.ReadStacks(offer["grants"]))
        {
            Cost = price == 0 ? CostType.DailyFree : CostType.Item,
            IsOneTimePurchase = offer.Optional("oneTime")?.Bool() ?? false,
        };
    }
}
