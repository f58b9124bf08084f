namespace Tarvo.Flow;

/// <summary>A level's goal. The win itself is noticed where it happens: on a path, at the boss or by the timer.</summary>
public abstract class GameModeSO(GameMode gameMode, float gameTime = 0)
{
    private readonly float _gameTime = gameTime;
    private GameMode _gameMode = gameMode;

    public GameMode GameMode { get => _gameMode; set => _gameMode = value; }

    /// <summary>The seconds to hold out in a Defense level.</summary>
    public float GameTime => _gameTime;

    public float CurrentTime { get; set; }

    public abstract bool IsDone { get; }

    /// <summary>What there is to collect; null in a mode that collects nothing.</summary>
    public virtual IEnumerable<TargetItem>? GetTargetItems() => null;
}
