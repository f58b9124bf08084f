namespace Tarvo.Chain;

/// <summary>A kind of ball that a level lists or asks the player to collect, with its icon.</summary>
public sealed class BallSO(BallColor normalColor, SpecialBallType specialType, Sprite icon)
{
    private readonly BallColor _normalColor = normalColor;
    private readonly SpecialBallType _specialType = specialType;
    private readonly Sprite _icon = icon;

    public BallColor NormalColor => _normalColor;

    public SpecialBallType SpecialType => _specialType;

    public Sprite Icon => _icon;
}
