namespace Tarvo.Chain;

/// <summary>How plain balls look, each colour at most once.</summary>
public sealed class BallMaterialConfigSO(params ColorMatPair[] colorMatPairs)
{
    private readonly ColorMatPair[] _colorMatPairs = colorMatPairs;

    public IReadOnlyList<ColorMatPair> ColorMatPairs => _colorMatPairs;
}
