/*
 * Maps grants and losses onto the inventory's MeteorCount; a loss beyond the stock makes it
 * negative, as 2 minus 5 gives -3.
 */
namespace Tarvo.State;

/// <summary>The player's stock of meteor boosters.</summary>
public sealed class MeteorItemSO(InventorySO inventory, ItemDetails details) : ItemSO(inventory, details)
{
    public override int Count() => _inventory.MeteorCount;

    protected override void HandleGet(int amount) => _inventory.MeteorCount = Add(_inventory.MeteorCount, amount);

    protected override void HandleLose(int amount) => _inventory.MeteorCount = Add(_inventory.MeteorCount, -(long)amount);
}
