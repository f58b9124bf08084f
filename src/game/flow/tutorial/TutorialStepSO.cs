namespace Tarvo.Flow;

/// <summary>One step of a tutorial: it prepares, waits, starts, and on the player's tap does what it teaches.</summary>
public sealed class TutorialStepSO(
    LocalizedString description,
    StepType stepType,
    SerializedBall ballReadyToSet,
    SerializedBall ballSpareToSet,
    bool useReadyBallWhenClickBall,
    int ballIndexToClick,
    float delay)
{
    private readonly LocalizedString _description = description;
    private readonly StepType _stepType = stepType;
    private readonly SerializedBall _ballReadyToSet = ballReadyToSet;
    private readonly SerializedBall _ballSpareToSet = ballSpareToSet;
    private readonly bool _useReadyBallWhenClickBall = useReadyBallWhenClickBall;
    private readonly int _ballIndexToClick = ballIndexToClick;
    private readonly float _delay = delay;
    private Tween? _delayedStart;

    public event Action? OnStart;

    public event Action? OnComplete;

    public LocalizedString Description => _description;

    public StepType StepType => _stepType;

    public SerializedBall BallReadyToSet => _ballReadyToSet;

    public SerializedBall BallSpareToSet => _ballSpareToSet;

    public bool UseReadyBallWhenClickBall => _useReadyBallWhenClickBall;

    /// <summary>Counted over all chains, each from its head.</summary>
    public int BallIndexToClick => _ballIndexToClick;

    /// <summary>The real seconds for which play goes on before the step starts.</summary>
    public float Delay => _delay;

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
