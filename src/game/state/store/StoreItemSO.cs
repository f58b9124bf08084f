namespace Tarvo.State;

/// <summary>An offer of the store's catalogue.</summary>
public sealed class StoreItemSO(
    InventorySO inventory,
    OfferTerms terms,
    LocalizedString name,
    LocalizedString description,
    Sprite icon,
    Func<UIStoreItem> entryTemplate) : IStoreItem
{
    [ItemKey]
    private readonly string _itemKey = terms.ItemKey;

    public InventorySO Inventory => inventory;

    public string ItemKey => _itemKey;

    public List<ItemStack> ItemStacks => terms.ItemStacks;

    /// <summary>Random extras, which no purchase grants.</summary>
    public List<DropGroup> DropGroups { get; init; } = [];

    public LocalizedString Name => name;

    public LocalizedString Description => description;

    public Sprite Icon => icon;

    public ItemSO CostItem => terms.CostItem;

    public CostType Cost => terms.Cost;

    public int Price => terms.Price;

    public bool IsOneTimePurchase => terms.IsOneTimePurchase;

    public Func<UIStoreItem> EntryTemplate => entryTemplate;

    public string GetPrice() => Cost switch
    {
        CostType.Item => Strings.Format("Coins {0}", Price),
        CostType.DailyFree => "Free",
        _ => throw new NotImplementedException($"The cost type {Cost} has no price text."),
    };

    public UIStoreItem CreateInstance(Transform parent)
    {
        var entry = Stage.Instantiate(EntryTemplate, parent);
        entry.SetStoreItem(this, isSecret: false);
        return entry;
    }
}
