namespace Tarvo.State;

/// <summary>What the player owns. Grant and spend through the items, which tell the screens. It never saves itself.</summary>
public sealed class InventorySO : ISavable
{
    public int RollbackCount { get; set; }

    public int BombCount { get; set; }

    public int MultiColorCount { get; set; }

    public int BrushCount { get; set; }

    public int HammerCount { get; set; }

    public int MeteorCount { get; set; }

    public int CoinCount { get; set; }

    /// <summary>Ads were removed during this run. The lasting mark is the player profile's.</summary>
    public bool IsRemovedAds { get; set; }

    public void GetItemStacks(List<ItemStack> itemStacks) => itemStacks.ForEach(GetItems);

    public void GetItems(ItemStack itemStack) => GetItem(itemStack.Item, itemStack.Amount);

    public void GetItem(ItemSO item, int amount) => item.Get(amount);

    public void Save(Save save)
    {
        save.RollbackCount = RollbackCount;
        save.BombCount = BombCount;
        save.MultiColorCount = MultiColorCount;
        save.BrushCount = BrushCount;
        save.HammerCount = HammerCount;
        save.MeteorCount = MeteorCount;
        save.CoinCount = CoinCount;
    }

    public void Load(Save save)
    {
        RollbackCount = save.RollbackCount;
        BombCount = save.BombCount;
        MultiColorCount = save.MultiColorCount;
        BrushCount = save.BrushCount;
        HammerCount = save.HammerCount;
        MeteorCount = save.MeteorCount;
        CoinCount = save.CoinCount;
    }

    public void SetDefault() =>
        RollbackCount = BombCount = MultiColorCount = BrushCount = HammerCount = MeteorCount = CoinCount = 0;
}
