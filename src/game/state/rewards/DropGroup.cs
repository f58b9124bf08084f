namespace Tarvo.State;

/// <summary>A random amount of one item, both ends included.</summary>
public readonly struct DropGroup(ItemSO item, int max, int min)
{
    private readonly ItemSO _item = item;
    private readonly int _max = max;
    private readonly int _min = min;

    public ItemStack GetItemStack() => new(_item, Rng.Range(_min, _max + 1));
}
