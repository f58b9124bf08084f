/*
 * Routes the item's count and changes to MultiColorCount in the inventory; the handlers only move
 * the number, and the base class raises the event after them.
 */
namespace Tarvo.State;

/// <summary>The player's stock of multicolour boosters.</summary>
public sealed class MultiColorItemSO(InventorySO inventory, ItemDetails details) : ItemSO(inventory, details)
{
    public override int Count() => _inventory.MultiColorCount;

    protected override void HandleGet(int amount) => _inventory.MultiColorCount = Add(_inventory.MultiColorCount, amount);

    protected override void HandleLose(int amount) => _inventory.MultiColorCount = Add(_inventory.MultiColorCount, -(long)amount);
}
