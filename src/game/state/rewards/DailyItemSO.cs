/*
 * Joins a day's number and rewards to a done flag, which DailySystem sets on a claim and restores
 * from the guids in the save.
 */
namespace Tarvo.State;

/// <summary>One day of the reward calendar.</summary>
public sealed class DailyItemSO(string guid, int day, List<ItemStack> itemStacks, Func<UIDailyItem> cellTemplate)
    : SerializableScriptableObject(guid)
{
    private readonly int _day = day;
    private readonly List<ItemStack> _itemStacks = itemStacks;
    private bool _isDone;

    /// <summary>The number on the day's cell.</summary>
    public int Day => _day;

    public List<ItemStack> ItemStacks => _itemStacks;

    public bool IsDone { get => _isDone; set => _isDone = value; }

    public UIDailyItem GetItemInstance(Transform parent)
    {
        var cell = Stage.Instantiate(cellTemplate, parent);
        // The cell starts as not claimable even for the current day, because only DailySystem
        // knows which day that is.
        cell.SetItem(this, claimable: false);
        return cell;
    }
}
