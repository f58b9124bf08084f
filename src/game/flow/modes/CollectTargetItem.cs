namespace Tarvo.Flow;

/// <summary>A target that is done once enough of its balls have been eliminated.</summary>
public sealed class CollectTargetItem(BallSO ball, int amount) : TargetItem(ball, amount)
{
    public override bool IsDone => CurrentAmount >= Amount;
}
