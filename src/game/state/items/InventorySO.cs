/*
 * Holds the counters that the item classes read and write, and copies them to and from the save
 * record. A grant goes from GetItemStacks through GetItem to ItemSO.Get, whose override writes
 * back to a counter here. The setters store whatever they are given and raise no event; clamping
 * and the change event belong to the items.
 */
namespace Tarvo.State;

/// <summary>What the player owns. Grant and spend through the items, which tell the screens. It never saves itself.</summary>
public sealed class InventorySO : ISavable
{
    private int _rollbackCount;
    private int _bombCount;
    private int _multiColorCount;
    private int _brushCount;
    private int _hammerCount;
    private int _meteorCount;
    private int _coinCount;
    private bool _isRemovedAds;

    public int RollbackCount { get => _rollbackCount; set => _rollbackCount = value; }

    public int BombCount { get => _bombCount; set => _bombCount = value; }

    public int MultiColorCount { get => _multiColorCount; set => _multiColorCount = value; }

    public int BrushCount { get => _brushCount; set => _brushCount = value; }

    public int HammerCount { get => _hammerCount; set => _hammerCount = value; }

    public int MeteorCount { get => _meteorCount; set => _meteorCount = value; }

    public int CoinCount { get => _coinCount; set => _coinCount = value; }

    /// <summary>Ads were removed during this run. The lasting mark is the player profile's.</summary>
    public bool IsRemovedAds { get => _isRemovedAds; set => _isRemovedAds = value; }

    /// <summary>
    /// Stacks are granted one after another, so two stacks of the same item, of 3 and 2, add 5 and
    /// raise its event twice.
    /// </summary>
    public void GetItemStacks(List<ItemStack> itemStacks) => itemStacks.ForEach(GetItems);

    public void GetItems(ItemStack itemStack) => GetItem(itemStack.Item, itemStack.Amount);

    public void GetItem(ItemSO item, int amount) => item.Get(amount);

    /// <summary>
    /// The removed-ads flag is not copied here or in Load, nor cleared by SetDefault, so loading or
    /// resetting leaves it as it is.
    /// </summary>
    public void Save(Save save)
    {
        save.RollbackCount = _rollbackCount;
        save.BombCount = _bombCount;
        save.MultiColorCount = _multiColorCount;
        save.BrushCount = _brushCount;
        save.HammerCount = _hammerCount;
        save.MeteorCount = _meteorCount;
        save.CoinCount = _coinCount;
    }

    /// <summary>
    /// Fields are set directly, without the items' change events, so a screen already open has to
    /// read the counts again.
    /// </summary>
    public void Load(Save save)
    {
        _rollbackCount = save.RollbackCount;
        _bombCount = save.BombCount;
        _multiColorCount = save.MultiColorCount;
        _brushCount = save.BrushCount;
        _hammerCount = save.HammerCount;
        _meteorCount = save.MeteorCount;
        _coinCount = save.CoinCount;
    }

    public void SetDefault() =>
        _rollbackCount = _bombCount = _multiColorCount = _brushCount = _hammerCount = _meteorCount = _coinCount = 0;
}
