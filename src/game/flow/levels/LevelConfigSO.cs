namespace Tarvo.Flow;

/// <summary>All that a designer decides about one level.</summary>
public sealed class LevelConfigSO
{
    public const int NO_SHOT_LIMIT = -1;

    public required Sprite Background { get; init; }

    public required Material RoadMaterial { get; init; }

    public required Func<Level> LevelPrefab { get; init; }

    public required GameModeSO Mode { get; set; }

    /// <summary>The kinds that the shooter is dealt, and that a path with no colours of its own draws from.</summary>
    public IReadOnlyList<BallSO> ContainsBalls { get; init; } = [];

    /// <summary>The score that fills the star counter.</summary>
    public int TargetScore { get; init; }

    public int ShotLimit { get; init; } = NO_SHOT_LIMIT;

    public required DropRewardConfigSO DropRewardConfig { get; init; }

    public LocalizedString? Description { get; init; }

    /// <summary>The chain settings of the level's path curves, in the same order.</summary>
    public IReadOnlyList<PathSO> Paths { get; set; } = [];

    public required DifficultySO Difficulty { get; set; }

    public TutorialSO? Tutorial { get; init; }

    public Level Instantiate()
    {
        var level = Stage.Instantiate(LevelPrefab);
        level.FromData(this);
        return level;
    }
}
