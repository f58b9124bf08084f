/*
 * Looks up the current level's boss on each read; without a level or boss, IsDone is false.
 */
namespace Tarvo.Flow;

/// <summary>Destroy the level's boss.</summary>
public sealed class BossModeSO(RunDataSO runData) : GameModeSO(GameMode.Boss)
{
    private readonly RunDataSO _runData = runData;

    public override bool IsDone => _runData.CurrentLevel?.Boss is { IsDead: true };
}
