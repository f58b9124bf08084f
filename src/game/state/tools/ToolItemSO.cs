namespace Tarvo.State;

/// <summary>A booster: the item that counts its stock, its effect on the running level, and the offer that restocks it.</summary>
public abstract class ToolItemSO(ItemSO item, ToolItemSO.ToolType type, OfferTerms terms) : IStoreItem
{
    /// <summary>Whether a booster acts on the chains at once or gives the shooter a special ball.</summary>
    public enum ToolType
    {
        Instant = 0,
        GetBall = 1,
    }

    public ItemSO Item => item;

    public ToolType Type => type;

    public CostType Cost => terms.Cost;

    public int Price => terms.Price;

    public string ItemKey => terms.ItemKey;

    public ItemSO CostItem => terms.CostItem;

    public List<ItemStack> ItemStacks => terms.ItemStacks;

    public bool IsOneTimePurchase => terms.IsOneTimePurchase;

    /// <summary>Spends from the stock even when the effect finds nothing to act on. Saving is up to the caller.</summary>
    public void Use(int amount)
    {
        if (Item.Count() < amount)
            return;

        HandleUse(amount);
        Item.Lose(amount);
    }

    protected abstract void HandleUse(int amount);
}
