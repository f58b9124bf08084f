namespace Tarvo.Flow;

/// <summary>Clear every ball that the paths bring.</summary>
public sealed class ClearAllModeSO() : GameModeSO(GameMode.ClearAll)
{
    public override bool IsDone => BallManager.Instance.IsClearAllSpawnBalls();
}
