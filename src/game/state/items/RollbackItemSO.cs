/*
 * Stores its stock in the inventory's RollbackCount, so every RollbackItemSO built on the same
 * inventory shows the same count, though each has its own event.
 */
namespace Tarvo.State;

/// <summary>The player's stock of rollback boosters.</summary>
public sealed class RollbackItemSO(InventorySO inventory, ItemDetails details) : ItemSO(inventory, details)
{
    public override int Count() => _inventory.RollbackCount;

    protected override void HandleGet(int amount) => _inventory.RollbackCount = Add(_inventory.RollbackCount, amount);

    protected override void HandleLose(int amount) => _inventory.RollbackCount = Add(_inventory.RollbackCount, -(long)amount);
}
