namespace Tarvo.Flow;

/// <summary>One step of a tutorial: it prepares, waits for its delay, starts, and on the player's tap does what it teaches.</summary>
public sealed class TutorialStepSO
{
    private Tween? _delayedStart;

    public event Action? OnStart;

    public event Action? OnComplete;

    public required LocalizedString Description { get; init; }

    public required StepType StepType { get; init; }

    public SerializedBall BallReadyToSet { get; init; } = new();

    public SerializedBall BallSpareToSet { get; init; } = new();

    public bool UseReadyBallWhenClickBall { get; init; }

    /// <summary>Counted over all chains, each from its head.</summary>
    public int BallIndexToClick { get; init; }

    /// <summary>The real seconds for which play goes on before the step starts.</summary>
    public float Delay { get; init; }

    /// <summary>The ball that the step names, or the rearmost when there are fewer; null while there is none.</summary>
    public Ball? FindBallToClick()
    {
        var balls = BallManager.Instance.GetBalls();
        return balls.Count == 0 ? null : balls[Math.Min(BallIndexToClick, balls.Count - 1)];
    }

    /// <summary>Answers the player's tap.</summary>
    public void Tick()
    {
        if (StepType == StepType.ClickBall && FindBallToClick() is { } ball)
        {
            Shooter.Instance.FaceTo(ball.Transform.Position);
            Shooter.Instance.Shoot();
        }
        else if (StepType == StepType.ClickPlayer)
        {
            Shooter.Instance.ChangeSpareAndReadyBall();
        }

        OnComplete?.Invoke();
    }

    internal void OnAwake()
    {
        if (StepType == StepType.ClickPlayer)
        {
            Shooter.Instance.ChangeReadyBall(BallReadyToSet);
            Shooter.Instance.ChangeSpareBall(BallSpareToSet);
        }

        StartAfter(Delay);
    }

    internal void CancelStart() => _delayedStart?.Kill();

    private void StartAfter(float seconds) => _delayedStart = Tween.Delay(seconds, StartStep).Unscaled();

    private void StartStep()
    {
        if (StepType == StepType.ClickBall && FindBallToClick() is null)
        {
            StartAfter(Time.FIXED_STEP);
            return;
        }

        OnStart?.Invoke();
        if (StepType == StepType.ClickBall && UseReadyBallWhenClickBall)
            Shooter.Instance.ChangeReadyBall(BallReadyToSet);
    }
}
