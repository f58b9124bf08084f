/*
 * Gives a new ball the Hidden special type at the difficulty's white rate, and otherwise leaves it
 * untouched.
 */
namespace Tarvo.Chain;

/// <summary>Turns some new balls white.</summary>
public sealed class WhiteSpawner(DifficultySO difficulty) : ISpawner
{
    private readonly DifficultySO _difficulty = difficulty;

    public void Spawn(Ball ball)
    {
        if (_difficulty.WhiteBall && Chance.Of(_difficulty.WhiteRate))
            ball.ChangeSpecialType(SpecialBallType.Hidden);
    }
}
