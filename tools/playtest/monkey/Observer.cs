/*
 * Turns the state of the game into counts of events, by comparing it with what the last look left
 * in the fields. WatchedGame calls Look after each frame of a loaded game and Forget after each
 * launch. Look goes through the level, the stock, and then tutorials, daily reward and cover, and
 * stores the new values for the next comparison.
 */
using Tarvo.Scenes;

namespace Tarvo.Playtest;

/// <summary>Tells from one frame to the next what has happened in the game, and counts it.</summary>
internal sealed class Observer(Coverage coverage)
{
    private readonly Dictionary<ItemSO, int> _stock = [];
    private Level? _level;
    private bool _hadControl;
    /// <summary>
    /// Holds from a loss until control returns or the level changes, so that control coming back
    /// can be told as a revival.
    /// </summary>
    private bool _isLost;
    private bool _wasCovered;
    private int? _tutorialsDone;
    private DailyItemSO? _day;

    /// <summary>For a new run, whose data is not a change from the last one's.</summary>
    public void Forget()
    {
        _stock.Clear();
        (_level, _tutorialsDone, _day, _wasCovered) = (null, null, null, false);
    }

    public void Look(GameData data)
    {
        LookAtLevel(data.RunData);
        LookAtStock(data.Items);

        // After Forget the old count is null, which makes the comparison below false, so tutorials
        // done in an earlier run are not counted again.
        var tutorialsDone = data.Tutorials.Tutorials.Count(tutorial => tutorial.IsDone);
        var day = data.Daily.GetCurrentDailyItem();
        if (tutorialsDone > _tutorialsDone)
            coverage.Count("Player", "tutorials finished");
        if (_day is not null && day != _day)
            coverage.Count("Player", "daily rewards");
        if (Application.IsCovered && !_wasCovered)
            coverage.Count("Ads", "local cards");
        (_tutorialsDone, _day, _wasCovered) = (tutorialsDone, day, Application.IsCovered);
    }

    private void LookAtLevel(RunDataSO run)
    {
        var hasControl = GameManager.Instance.HasPlayControl;
        if (run.CurrentLevel != _level)
        {
            (_level, _isLost) = (run.CurrentLevel, false);
            if (_level is not null)
                CountStart(run);
        }
        else if (_level is not null && _hadControl && !hasControl)
        {
            // Control has gone while the level stayed the same: a continue panel that can be
            // pressed means a loss, and otherwise it is a win.
            _isLost = Stage.Find<UIContinuePanel>()?.CanvasGroup.Interactable == true;
            CountEnd(run);
        }
        else if (_isLost && hasControl)
        {
            _isLost = false;
            coverage.Count("Levels", "revived");
        }

        _hadControl = hasControl;
    }

    private void CountStart(RunDataSO run)
    {
        coverage.Count("Levels", "started");
        coverage.LevelsStarted.Add(run.CurrentLevelID);
    }

    private void CountEnd(RunDataSO run)
    {
        coverage.Count("Levels", _isLost ? "lost" : "won");
        if (_isLost)
            return;

        coverage.Count("Wins", $"{run.CurrentLevelConfig?.Mode.GameMode}");
        coverage.LevelsWon.Add(run.CurrentLevelID);
    }

    private void LookAtStock(ItemCatalog items)
    {
        if (HasFallen(items.Coin))
            coverage.Count("Player", "purchases");
        foreach (var tool in items.Tools)
        {
            if (HasFallen(tool.Item))
                coverage.Count("Boosters used", tool.ItemKey);
        }
    }

    /// <summary>
    /// An item not seen before reads as 0, so it has not fallen. A drop from 5 to 2 counts once,
    /// since the 2 is stored for the next look.
    /// </summary>
    private bool HasFallen(ItemSO item)
    {
        var before = _stock.GetValueOrDefault(item);
        return (_stock[item] = item.Count()) < before;
    }
}
