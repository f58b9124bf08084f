namespace Tarvo.Scenes;

/// <summary>The data assets of one run, read from the content folder. The gameplay scene hands them to its components.</summary>
public sealed class GameData
{
    public GameData()
    {
        Items = new ItemCatalog(Inventory);
        RunData = RewardTables.ReadRunData(Items);
        Store = StoreTable.Read(Items, Inventory);
        Daily = RewardTables.ReadDaily(Items);
        var tutorials = TutorialTable.Read();
        Tutorials = new TutorialSystem([.. tutorials.Values]);
        LevelSet = LevelFiles.ReadSet(RunData, Items, tutorials);
    }

    public SettingsSO Settings { get; } = new();

    public InventorySO Inventory { get; } = new();

    public ItemCatalog Items { get; }

    public RunDataSO RunData { get; }

    public StoreSystem Store { get; }

    public DailySystem Daily { get; }

    public TutorialSystem Tutorials { get; }

    public LevelSetSO LevelSet { get; }
}
