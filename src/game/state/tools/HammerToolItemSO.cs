namespace Tarvo.State;

/// <summary>Strikes a chain at a random place.</summary>
public sealed class HammerToolItemSO(ItemSO item, OfferTerms terms) : ToolItemSO(item, ToolType.Instant, terms)
{
    protected override void HandleUse(int amount) => BallManager.Instance.TryHammerAtRandomIndex();
}
