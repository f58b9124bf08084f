/*
 * Reads and changes BrushCount in the inventory, while the public Get and Lose of the base class
 * call these handlers and then raise the event.
 */
namespace Tarvo.State;

/// <summary>The player's stock of brush boosters.</summary>
public sealed class BrushItemSO(InventorySO inventory, ItemDetails details) : ItemSO(inventory, details)
{
    public override int Count() => _inventory.BrushCount;

    protected override void HandleGet(int amount) => _inventory.BrushCount = Add(_inventory.BrushCount, amount);

    protected override void HandleLose(int amount) => _inventory.BrushCount = Add(_inventory.BrushCount, -(long)amount);
}
