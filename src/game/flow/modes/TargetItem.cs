namespace Tarvo.Flow;

/// <summary>A number of balls of one kind to collect, and how many of them the running level has seen go.</summary>
public abstract class TargetItem(BallSO ball, int amount)
{
    private readonly BallSO _ball = ball;
    private readonly int _amount = amount;

    public event Action? TargetUpdateEvent;

    public BallSO Ball => _ball;

    public int Amount => _amount;

    /// <summary>Goes on counting past <see cref="Amount"/>.</summary>
    public int CurrentAmount { get; set; }

    public abstract bool IsDone { get; }

    public int GetRemainingAmount() => Math.Max(0, _amount - CurrentAmount);

    public void Reset() => CurrentAmount = 0;

    public void TargetUpdateEventRaise() => TargetUpdateEvent?.Invoke();
}
