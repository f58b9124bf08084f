namespace Tarvo.State;

/// <summary>A booster: the item that counts its stock, its effect on the running level, and the offer that restocks it.</summary>
public abstract class ToolItemSO(ItemSO item, ToolItemSO.ToolType type, OfferTerms terms) : IStoreItem
{
    protected readonly ItemSO _item = item;
    protected readonly ToolType _type = type;
    protected readonly int _price = terms.Price;
    protected readonly CostType _cost = terms.Cost;
    protected readonly string _itemKey = terms.ItemKey;
    protected readonly ItemSO _costItem = terms.CostItem;
    protected readonly List<ItemStack> _itemStacks = terms.ItemStacks;
    protected readonly bool _isOneTimePurchase = terms.IsOneTimePurchase;

    /// <summary>Whether a booster acts on the chains at once or gives the shooter a special ball.</summary>
    public enum ToolType
    {
        Instant = 0,
        GetBall = 1,
    }

    public ItemSO Item => _item;

    public ToolType Type => _type;

    public CostType Cost => _cost;

    public int Price => _price;

    public string ItemKey => _itemKey;

    public ItemSO CostItem => _costItem;

    public List<ItemStack> ItemStacks => _itemStacks;

    public bool IsOneTimePurchase => _isOneTimePurchase;

    /// <summary>Spends from the stock even when the effect finds nothing to act on. Saving is up to the caller.</summary>
    public void Use(int amount)
    {
        if (_item.Count() < amount)
            return;

        HandleUse(amount);
        _item.Lose(amount);
    }

    protected abstract void HandleUse(int amount);
}
