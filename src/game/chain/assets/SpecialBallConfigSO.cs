namespace Tarvo.Chain;

/// <summary>How the special kinds drawn as a sphere look, each at most once.</summary>
public sealed class SpecialBallConfigSO(params SpecialBallMatPair[] specialBallMatPairs)
{
    private readonly SpecialBallMatPair[] _specialBallMatPairs = specialBallMatPairs;

    public IReadOnlyList<SpecialBallMatPair> SpecialMatPairs => _specialBallMatPairs;
}
