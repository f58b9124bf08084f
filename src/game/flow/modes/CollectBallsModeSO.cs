/*
 * Wins by its list of targets: GameManager.CheckGameTargetComplete fetches them through
 * GetTargetItems and ends the level once each is done.
 */
namespace Tarvo.Flow;

/// <summary>Eliminate given numbers of balls of given colours.</summary>
public sealed class CollectBallsModeSO(IReadOnlyList<CollectTargetItem> collectTargetItems) : GameModeSO(GameMode.CollectBalls)
{
    private readonly IReadOnlyList<CollectTargetItem> _collectTargetItems = collectTargetItems;

    public IReadOnlyList<CollectTargetItem> CollectTargetItems => _collectTargetItems;

    /// <summary>
    /// With no targets this is true at once.
    /// </summary>
    public override bool IsDone => _collectTargetItems.All(target => target.IsDone);

    public override IEnumerable<TargetItem> GetTargetItems() => _collectTargetItems;
}
