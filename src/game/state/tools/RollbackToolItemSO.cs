namespace Tarvo.State;

/// <summary>Rolls the chains back for some seconds.</summary>
public sealed class RollbackToolItemSO(ItemSO item, OfferTerms terms, float duration) : ToolItemSO(item, ToolType.Instant, terms)
{
    private readonly float _duration = duration;

    protected override void HandleUse(int amount) => BallManager.Instance.TryRollbackTailSegment(_duration);
}
