namespace Tarvo.State;

/// <summary>Loads the shooter with a multicolour ball.</summary>
public sealed class MultiColorToolItemSO(ItemSO item, OfferTerms terms) : ToolItemSO(item, ToolType.GetBall, terms)
{
    protected override void HandleUse(int amount) => Shooter.Instance.TryReloadSpecialBall(SpecialBallType.MultiColor);
}
