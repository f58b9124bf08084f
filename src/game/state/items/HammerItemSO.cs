/*
 * Backs the item with the inventory's HammerCount, so a load that replaces the counter shows in
 * Count at once, but raises no change event.
 */
namespace Tarvo.State;

/// <summary>The player's stock of hammer boosters.</summary>
public sealed class HammerItemSO(InventorySO inventory, ItemDetails details) : ItemSO(inventory, details)
{
    public override int Count() => _inventory.HammerCount;

    protected override void HandleGet(int amount) => _inventory.HammerCount = Add(_inventory.HammerCount, amount);

    protected override void HandleLose(int amount) => _inventory.HammerCount = Add(_inventory.HammerCount, -(long)amount);
}
