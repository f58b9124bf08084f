namespace Tarvo.State;

/// <summary>An offer: anything that the store can sell.</summary>
public interface IStoreItem
{
    CostType Cost { get; }

    /// <summary>How many of <see cref="CostItem"/> it costs.</summary>
    int Price { get; }

    /// <summary>The name under which the save file remembers a one-time offer.</summary>
    string ItemKey { get; }

    ItemSO CostItem { get; }

    /// <summary>What a purchase grants, in order.</summary>
    List<ItemStack> ItemStacks { get; }

    bool IsOneTimePurchase { get; }
}
