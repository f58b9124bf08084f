namespace Tarvo.Chain;

/// <summary>Turns some new balls into ghosts, which carry no ice.</summary>
public sealed class GhostSpawner(DifficultySO difficulty) : ISpawner
{
    private readonly DifficultySO _difficulty = difficulty;

    public void Spawn(Ball ball)
    {
        if (!_difficulty.GhostBall || !Chance.Of(_difficulty.GhostRate))
            return;

        ball.SetIceGrade(0);
        ball.ChangeSpecialType(SpecialBallType.Ghost);
    }
}
