/*
 * Keeps no coins itself: CoinCount in the inventory is the only store, and Add holds it within the
 * int range.
 */
namespace Tarvo.State;

/// <summary>The player's coins.</summary>
public sealed class CoinItemSO(InventorySO inventory, ItemDetails details) : ItemSO(inventory, details)
{
    public override int Count() => _inventory.CoinCount;

    protected override void HandleGet(int amount) => _inventory.CoinCount = Add(_inventory.CoinCount, amount);

    protected override void HandleLose(int amount) => _inventory.CoinCount = Add(_inventory.CoinCount, -(long)amount);
}
