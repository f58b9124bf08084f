namespace Tarvo.State;

/// <summary>An amount of one item.</summary>
public record struct ItemStack(ItemSO Item, int Amount);
