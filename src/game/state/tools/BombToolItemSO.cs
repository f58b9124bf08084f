namespace Tarvo.State;

/// <summary>Loads the shooter with a bomb ball.</summary>
public sealed class BombToolItemSO(ItemSO item, OfferTerms terms) : ToolItemSO(item, ToolType.GetBall, terms)
{
    protected override void HandleUse(int amount) => Shooter.Instance.TryReloadSpecialBall(SpecialBallType.Bomb);
}
