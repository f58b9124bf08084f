namespace Tarvo.State;

/// <summary>Loads the shooter with a brush ball.</summary>
public sealed class BrushToolItemSO(ItemSO item, OfferTerms terms) : ToolItemSO(item, ToolType.GetBall, terms)
{
    protected override void HandleUse(int amount) => Shooter.Instance.TryReloadSpecialBall(SpecialBallType.Brush);
}
