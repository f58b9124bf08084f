/*
 * Pairs an item with an amount as a mutable value type, so changing a copy leaves the stack in a
 * list unchanged.
 */
namespace Tarvo.State;

/// <summary>An amount of one item.</summary>
public struct ItemStack(ItemSO item, int amount)
{
    private ItemSO _item = item;
    private int _amount = amount;

    public ItemSO Item { readonly get => _item; set => _item = value; }

    public int Amount { readonly get => _amount; set => _amount = value; }
}
