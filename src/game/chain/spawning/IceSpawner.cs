/*
 * Overwrites a new ball's ice grade, with 0 when ice is off or the chance misses.
 */
namespace Tarvo.Chain;

/// <summary>Decides a new ball's ice, whatever it had before.</summary>
public sealed class IceSpawner(DifficultySO difficulty) : ISpawner
{
    private readonly DifficultySO _difficulty = difficulty;

    public void Spawn(Ball ball) => ball.SetIceGrade(GetIceCover());

    public int GetIceCover() => _difficulty.Ice && (Chance.Of(_difficulty.IceRate) || _difficulty.IceAlways) ? GetIceGrade() : 0;

    public int GetIceGrade()
    {
        var layers = Chance.Round(_difficulty.IceGrade);
        // A grade of 0.4 rounds to 0 six times in ten; IceAlways lifts that to 1.
        return _difficulty.IceAlways ? Math.Max(layers, 1) : layers;
    }
}
