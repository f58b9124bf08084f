namespace Tarvo.State;

/// <summary>The reward calendar: one claim a day, cycle after cycle and round again. A missed day costs nothing.</summary>
public sealed class DailySystem(List<DailyRewardConfigSO> dailyRewardConfigs) : ISavable
{
    private readonly List<DailyRewardConfigSO> _dailyRewardConfigs = dailyRewardConfigs;
    private DailyRewardConfigSO _currentDailyConfig = dailyRewardConfigs[0];
    private DailyItemSO _currentDailyItem = dailyRewardConfigs[0].DailyItems[0];
    private DateTime _latestCheckDate;

    public bool IsTodayChecked() => _latestCheckDate == WallClock.Today;

    /// <summary>Records the current day as taken today, and saves. Granting its stacks is up to the caller.</summary>
    public void CheckToday()
    {
        _currentDailyItem.IsDone = true;
        RefreshCompletion();
        _latestCheckDate = WallClock.Today;
        SaveSystem.Instance.SaveToDisk();
    }

    public DailyRewardConfigSO GetCurrentDailyConfig() => _currentDailyConfig;

    public DailyItemSO GetCurrentDailyItem() => _currentDailyItem;

    public DailyRewardConfigSO? GetFirstIncompleteConfig() => _dailyRewardConfigs.Find(config => !config.IsDone);

    public DailyItemSO GetFirstInCompleteItem() => _currentDailyConfig.DailyItems.First(day => !day.IsDone);

    public bool CheckConfigCompleted(DailyRewardConfigSO config) => config.DailyItems.TrueForAll(day => day.IsDone);

    public void RefreshCompletion()
    {
        _currentDailyConfig.IsDone = CheckConfigCompleted(_currentDailyConfig);
        MoveToFirstOpenDay();
    }

    public void Save(Save save)
    {
        save.LatestCheckDate = _latestCheckDate;
        save.FinishedDailyItemGuids = [.. FinishedGuids()];
    }

    public void Load(Save save)
    {
        _latestCheckDate = save.LatestCheckDate;
        Mark(save.FinishedDailyItemGuids);
        MoveToFirstOpenDay();
    }

    public void SetDefault()
    {
        _latestCheckDate = DateTime.MinValue;
        Mark([]);
        MoveToFirstOpenDay();
    }

    private void MoveToFirstOpenDay()
    {
        if (GetFirstIncompleteConfig() is null)
            Mark([]);

        _currentDailyConfig = GetFirstIncompleteConfig() ?? _dailyRewardConfigs[0];
        _currentDailyItem = GetFirstInCompleteItem();
    }

    private void Mark(HashSet<string> finishedGuids)
    {
        foreach (var config in _dailyRewardConfigs)
        {
            foreach (var day in config.DailyItems)
                day.IsDone = finishedGuids.Contains(day.Guid);

            // A file from a build with a longer cycle can mark every day of this one, but not the cycle itself.
            config.IsDone = finishedGuids.Contains(config.Guid) || CheckConfigCompleted(config);
        }
    }

    private IEnumerable<string> FinishedGuids()
    {
        foreach (var config in _dailyRewardConfigs)
        {
            if (config.IsDone)
                yield return config.Guid;
            foreach (var day in config.DailyItems.Where(day => day.IsDone))
                yield return day.Guid;
        }
    }
}
