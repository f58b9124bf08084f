namespace Tarvo.Chain;

/// <summary>How the kinds drawn as a sprite look, each at most once.</summary>
public sealed class BallSpriteConfigSO(params SpecialTypeSpritePair[] specialTypeSpritePairs)
{
    private readonly SpecialTypeSpritePair[] _specialTypeSpritePairs = specialTypeSpritePairs;

    public IReadOnlyList<SpecialTypeSpritePair> SpecialTypeSpritePairs => _specialTypeSpritePairs;
}
