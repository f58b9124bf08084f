/*
 * Joins an offer's terms with the text, icon and template that show it in the store. The terms are
 * unpacked once at construction; StoreSystem then reads them through IStoreItem to charge, grant
 * and record a purchase, while CreateInstance builds the entry the player sees.
 */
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
    private readonly InventorySO _inventory = inventory;
    [ItemKey] private readonly string _itemKey = terms.ItemKey;
    private readonly List<ItemStack> _itemStacks = terms.ItemStacks;
    private readonly List<DropGroup> _dropGroups = [];
    private readonly LocalizedString _name = name;
    private readonly LocalizedString _description = description;
    private readonly Sprite _icon = icon;
    private readonly ItemSO _costItem = terms.CostItem;
    private readonly CostType _cost = terms.Cost;
    private readonly int _price = terms.Price;
    private readonly bool _isOneTimePurchase = terms.IsOneTimePurchase;

    public InventorySO Inventory => _inventory;

    /// <summary>
    /// Goes into the save when a one-time offer is bought, so changing it makes an owned offer
    /// count as not owned.
    /// </summary>
    public string ItemKey => _itemKey;

    /// <summary>
    /// The same list object as in the terms, not a copy, so a change to either shows in both.
    /// </summary>
    public List<ItemStack> ItemStacks => _itemStacks;

    /// <summary>Random extras, which no purchase grants.</summary>
    public List<DropGroup> DropGroups { get => _dropGroups; init => _dropGroups = value; }

    public LocalizedString Name => _name;

    public LocalizedString Description => _description;

    public Sprite Icon => _icon;

    public ItemSO CostItem => _costItem;

    public CostType Cost => _cost;

    public int Price => _price;

    public bool IsOneTimePurchase => _isOneTimePurchase;

    public Func<UIStoreItem> EntryTemplate => entryTemplate;

    /// <summary>
    /// A price of 50 fills {0} with 50. A daily free offer ignores Price, just as TryPay charges
    /// nothing for it. A new cost type needs its own case here, or this throws.
    /// </summary>
    public string GetPrice() => Cost switch
    {
        CostType.Item => Strings.Format("Coins {0}", Price),
        CostType.DailyFree => "Free",
        _ => throw new NotImplementedException($"The cost type {Cost} has no price text."),
    };

    /// <summary>
    /// Each call makes a new entry under the parent and binds it to this offer before returning it.
    /// </summary>
    public UIStoreItem CreateInstance(Transform parent)
    {
        var entry = Stage.Instantiate(EntryTemplate, parent);
        entry.SetStoreItem(this, isSecret: false);
        return entry;
    }
}
