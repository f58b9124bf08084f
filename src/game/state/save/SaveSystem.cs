using System.Text.Json;

namespace Tarvo.State;

/// <summary>Moves the player's state between its six owners and the save file.</summary>
public sealed class SaveSystem(
    SettingsSO settings,
    RunDataSO runData,
    InventorySO inventory,
    StoreSystem storeSystem,
    TutorialSystem tutorialSystem,
    DailySystem dailySystem) : Singleton<SaveSystem>
{
    public const string SAVE_FILE_NAME = "save.tarvo";

    private readonly SettingsSO _settings = settings;
    private readonly RunDataSO _runData = runData;
    private readonly InventorySO _inventory = inventory;
    private readonly StoreSystem _storeSystem = storeSystem;
    private readonly TutorialSystem _tutorialSystem = tutorialSystem;
    private readonly DailySystem _dailySystem = dailySystem;
    private readonly List<ISavable> _savables = [];
    private readonly Save _saveData = new();
    private bool _isInitialized;

    public void LoadFromDisk()
    {
        Initialize();
        Preferences.Read();
        if (FileManager.LoadFromFile(SAVE_FILE_NAME, out var json) && !TryFillRecord(json))
        {
            SetDefault();
            SaveToDisk();
        }

        Load();
    }

    /// <summary>A write that fails is only logged: the state stays in memory and goes into the next save.</summary>
    public void SaveToDisk()
    {
        Initialize();
        Save();
        FileManager.WriteToFile(SAVE_FILE_NAME, _saveData.ToJson());
        // The profile lives in the preferences. If their file went with the data folder, it comes back with the save.
        Preferences.Flush();
    }

    private void Initialize()
    {
        if (_isInitialized)
            return;

        _savables.AddRange([_settings, _runData, _inventory, _storeSystem, _tutorialSystem, _dailySystem]);
        _isInitialized = true;
    }

    /// <summary>
    /// False when the game has to start as a new install: the file is empty, or is no JSON object and has been set aside.
    /// A file that reads only in part keeps what it could, and a copy of it as it was is kept first.
    /// </summary>
    private bool TryFillRecord(string json)
    {
        if (json.Length == 0)
            return false;

        var path = DataFolder.PathOf(SAVE_FILE_NAME);
        try
        {
            if (_saveData.FromJson(json) is { Count: > 0 } faults)
                SafeFile.KeepCopy(path, json, faults);
            return true;
        }
        catch (JsonException exception)
        {
            SafeFile.SetAside(path, exception.Message);
            return false;
        }
    }

    private void Save() => _savables.ForEach(owner => owner.Save(_saveData));

    private void Load() => _savables.ForEach(owner => owner.Load(_saveData));

    private void SetDefault() => _savables.ForEach(owner => owner.SetDefault());
}
