namespace Tarvo.State;

/// <summary>One cycle of the reward calendar: its days in order, and what a rewarded ad adds to them.</summary>
public sealed class DailyRewardConfigSO(string guid, List<DailyItemSO> dailyItems) : SerializableScriptableObject(guid)
{
    public const int DEFAULT_ADS_BONUS_TIMES = 3;

    public List<DailyItemSO> DailyItems => dailyItems;

    public bool IsDone { get; set; }

    public bool CanAdsBonus { get; init; } = true;

    public int AdsBonusTimes { get; init; } = DEFAULT_ADS_BONUS_TIMES;
}
