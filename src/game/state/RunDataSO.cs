namespace Tarvo.State;

/// <summary>The state of the running level, the player's progress through the levels, and the social rewards.</summary>
public sealed class RunDataSO(List<ItemStack> facebookConnectRewards, List<ItemStack> facebookShareRewards) : ISavable
{
    private readonly List<ItemStack> _facebookConnectRewards = facebookConnectRewards;
    private readonly List<ItemStack> _facebookShareRewards = facebookShareRewards;
    private int _currentScore;
    private int _currentLevelID = -1;
    private int _lastPassedLevelID;
    private Dictionary<int, int> _levelStars = [];

    /// <summary>Raised after every write of the score, also one that changes nothing.</summary>
    public static event Action? ScoreUpdatedEvent;

    public static event Action? LastPassedLevelUpdatedEvent;

    public int CurrentScore
    {
        get => _currentScore;
        set
        {
            _currentScore = value;
            ScoreUpdatedEvent?.Invoke();
        }
    }

    /// <summary>Levels count from 1.</summary>
    public int CurrentLevelID { get => _currentLevelID; set => _currentLevelID = value; }

    /// <summary>The highest level won so far, or 0.</summary>
    public int LastPassedLevelID
    {
        get => _lastPassedLevelID;
        set
        {
            _lastPassedLevelID = value;
            LastPassedLevelUpdatedEvent?.Invoke();
        }
    }

    public Level? CurrentLevel { get; set; }

    public LevelConfigSO? CurrentLevelConfig { get; set; }

    /// <summary>What the last win dropped. It is granted only when the player claims it.</summary>
    public List<ItemStack> Rewards { get; set; } = [];

    /// <summary>The best stars by level id.</summary>
    public Dictionary<int, int> LevelStars => _levelStars;

    /// <summary>The last win was the first win of its level.</summary>
    public bool IsFirstPass { get; set; }

    public bool IsGotFbConnectReward { get; set; }

    /// <summary>The local day of the last rewarded share.</summary>
    public DateTime LatestFbShareDate { get; set; }

    public List<ItemStack> FacebookConnectRewards => _facebookConnectRewards;

    public List<ItemStack> FacebookShareRewards => _facebookShareRewards;

    public void Save(Save save)
    {
        save.LastPassedLevelId = _lastPassedLevelID;
        save.LevelStars = _levelStars;
        save.IsGotFbConnectReward = IsGotFbConnectReward;
        save.LatestFbShareDate = LatestFbShareDate;
    }

    public void Load(Save save)
    {
        _lastPassedLevelID = save.LastPassedLevelId;
        _levelStars = save.LevelStars;
        IsGotFbConnectReward = save.IsGotFbConnectReward;
        LatestFbShareDate = save.LatestFbShareDate;
    }

    public void SetDefault()
    {
        IsGotFbConnectReward = false;
        _lastPassedLevelID = 0;
        LatestFbShareDate = DateTime.MinValue;
    }
}
