namespace Tarvo.State;

/// <summary>A random amount of one item, both ends included.</summary>
public readonly record struct DropGroup(ItemSO Item, int Max, int Min)
{
    public ItemStack GetItemStack() => new(Item, Rng.Range(Min, Max + 1));
}
