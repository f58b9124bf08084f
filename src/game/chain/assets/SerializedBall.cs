namespace Tarvo.Chain;

/// <summary>A ball as a designer writes it down: for a path's first balls, a tower's targets or a tutorial step.</summary>
public sealed class SerializedBall
{
    private BallColor _ballColor;
    private SpecialBallType _specialBallType;
    private int _iceCover;

    public BallColor BallColor { get => _ballColor; set => _ballColor = value; }

    public SpecialBallType SpecialBallType { get => _specialBallType; set => _specialBallType = value; }

    public int IceCover { get => _iceCover; set => _iceCover = value; }

    public bool IsColorMaterial() => _ballColor != BallColor.Null && _specialBallType == SpecialBallType.NormalColor;

    public bool IsSpecialMaterial() => _ballColor == BallColor.Null && Ball.IsMaterialType(_specialBallType);

    public bool IsSprite() => _ballColor == BallColor.Null && Ball.IsSpriteType(_specialBallType);

    public bool IsParticle() => _ballColor == BallColor.Null && Ball.IsParticleType(_specialBallType);
}
