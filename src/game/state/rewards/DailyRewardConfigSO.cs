namespace Tarvo.State;

/// <summary>One cycle of the reward calendar: its days in order, and what a rewarded ad adds to them.</summary>
public sealed class DailyRewardConfigSO(string guid, List<DailyItemSO> dailyItems) : SerializableScriptableObject(guid)
{
    public const int DEFAULT_ADS_BONUS_TIMES = 3;

    private readonly List<DailyItemSO> _dailyItems = dailyItems;
    private bool _isDone;
    private readonly bool _canAdsBonus = true;
    private readonly int _adsBonusTimes = DEFAULT_ADS_BONUS_TIMES;

    public List<DailyItemSO> DailyItems => _dailyItems;

    public bool IsDone { get => _isDone; set => _isDone = value; }

    public bool CanAdsBonus { get => _canAdsBonus; init => _canAdsBonus = value; }

    public int AdsBonusTimes { get => _adsBonusTimes; init => _adsBonusTimes = value; }
}
