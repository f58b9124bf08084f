namespace Tarvo.State;

/// <summary>
/// Everything that is kept of a player's game. The initial values are what a member holds when the file has not set it;
/// the values of a fresh game come from <see cref="ISavable.SetDefault"/>.
/// </summary>
public sealed partial class Save
{
    private const int UNSET_BOOSTER_COUNT = 99;

    public DateTime LatestCheckDate;

    public bool IsNewGame { get; set; } = true;

    public bool IsMusicOn { get; set; }

    public bool IsSoundOn { get; set; }

    public bool IsVibrationOn { get; set; }

    public string? Language { get; set; }

    public int LastPassedLevelId { get; set; }

    public Dictionary<int, int> LevelStars { get; set; } = [];

    public int RollbackCount { get; set; } = UNSET_BOOSTER_COUNT;

    public int BombCount { get; set; } = UNSET_BOOSTER_COUNT;

    public int MultiColorCount { get; set; } = UNSET_BOOSTER_COUNT;

    public int BrushCount { get; set; } = UNSET_BOOSTER_COUNT;

    public int HammerCount { get; set; } = UNSET_BOOSTER_COUNT;

    public int MeteorCount { get; set; } = UNSET_BOOSTER_COUNT;

    public int CoinCount { get; set; }

    public List<string> BoughtShopItems { get; set; } = [];

    public List<string> FinishedTutorialGuids { get; set; } = [];

    public HashSet<string> FinishedDailyItemGuids { get; set; } = [];

    public bool IsGotFbConnectReward { get; set; }

    public DateTime LatestFbShareDate { get; set; }
}
