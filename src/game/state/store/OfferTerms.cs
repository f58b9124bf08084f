namespace Tarvo.State;

/// <summary>What an offer costs and what it grants, as a designer sets it for a store entry or a booster.</summary>
public sealed record OfferTerms(string ItemKey, ItemSO CostItem, int Price, List<ItemStack> ItemStacks)
{
    public CostType Cost { get; init; } = CostType.Item;

    public bool IsOneTimePurchase { get; init; }
}
