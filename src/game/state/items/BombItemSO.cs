/*
 * Binds the item to the inventory's BombCount; a loss is added as a negative amount, widened to
 * long so that negating it cannot overflow.
 */
namespace Tarvo.State;

/// <summary>The player's stock of bomb boosters.</summary>
public sealed class BombItemSO(InventorySO inventory, ItemDetails details) : ItemSO(inventory, details)
{
    public override int Count() => _inventory.BombCount;

    protected override void HandleGet(int amount) => _inventory.BombCount = Add(_inventory.BombCount, amount);

    protected override void HandleLose(int amount) => _inventory.BombCount = Add(_inventory.BombCount, -(long)amount);
}
