namespace Tarvo.State;

/// <summary>One day of the reward calendar.</summary>
public sealed class DailyItemSO(string guid, int day, List<ItemStack> itemStacks, Func<UIDailyItem> cellTemplate)
    : SerializableScriptableObject(guid)
{
    /// <summary>The number on the day's cell.</summary>
    public int Day => day;

    public List<ItemStack> ItemStacks => itemStacks;

    public bool IsDone { get; set; }

    public UIDailyItem GetItemInstance(Transform parent)
    {
        var cell = Stage.Instantiate(cellTemplate, parent);
        cell.SetItem(this, claimable: false);
        return cell;
    }
}
