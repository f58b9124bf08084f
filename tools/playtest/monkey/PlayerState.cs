/*
 * Describes the player's progress as lines of text, which WatchedGame takes as a run closes and
 * again after the next launch, and compares in pairs by position.
 */
using Tarvo.Scenes;

namespace Tarvo.Playtest;

/// <summary>What must be there again after a restart. It asks the owners, so as to see what a save leaves out.</summary>
internal static class PlayerState
{
    /// <summary>
    /// The same state must give the same lines, hence the stars sorted by key. The share date is
    /// written to the second, so a lost fraction makes no difference.
    /// </summary>
    public static List<string> Describe(GameData data) =>
    [
        $"music {data.Settings.IsMusicOn}, sound {data.Settings.IsSoundOn}, vibration {data.Settings.IsVibrationOn}",
        $"language {data.Settings.Language}",
        $"last passed level {data.RunData.LastPassedLevelID}",
        $"stars {string.Join(' ', data.RunData.LevelStars.OrderBy(stars => stars.Key))}",
        $"connected {data.RunData.IsGotFbConnectReward}, shared on {data.RunData.LatestFbShareDate:s}",
        $"coins {data.Items.Coin.Count()}",
        $"boosters {string.Join(' ', data.Items.Tools.Select(tool => $"{tool.ItemKey} {tool.Item.Count()}"))}",
        $"offers owned {string.Join(' ', data.Store.StoreItems.Select(offer => !data.Store.CheckCanBuy(offer)))}",
        $"tutorials done {string.Join(' ', data.Tutorials.Tutorials.Select(tutorial => tutorial.IsDone))}",
        $"daily reward {data.Daily.GetCurrentDailyItem().Guid}, taken today {data.Daily.IsTodayChecked()}",
        $"ads removed {Norv.PlayMan.Instance.IsRemoveAd()}",
    ];
}
