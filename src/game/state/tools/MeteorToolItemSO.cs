namespace Tarvo.State;

/// <summary>Calls a shower of meteors down on the chains.</summary>
public sealed class MeteorToolItemSO(ItemSO item, OfferTerms terms, int meteorCount) : ToolItemSO(item, ToolType.Instant, terms)
{
    private readonly int _meteorCount = meteorCount;

    protected override void HandleUse(int amount) => BallManager.Instance.TryCallMeteorsAtRandomIndex(_meteorCount);
}
