namespace Tarvo.State;

/// <summary>What winning a level can give.</summary>
public sealed class DropRewardConfigSO(List<DropGroup> dropGroups, bool ads = true)
{
    private readonly List<DropGroup> _dropGroups = dropGroups;
    private readonly bool _ads = ads;

    /// <summary>Even the first win's reward costs a rewarded ad, as every later one does.</summary>
    public bool Ads => _ads;

    /// <summary>Rolls every group anew, and leaves out those that come up empty.</summary>
    public List<ItemStack> Drop() => [.. _dropGroups.Select(group => group.GetItemStack()).Where(stack => stack.Amount > 0)];
}
