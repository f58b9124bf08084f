/*
 * Keeps a ball's colour and kind in step with its look. The wrappers for colours, special kinds,
 * sprites and particles fetch a material or sprite from SpawnManager where one is needed, and end
 * in ChangeColor, which writes both fields and switches the visual objects. FromData picks a
 * wrapper for a designer's entry, and ToData reads the result back. Ice is held separately by the
 * ice cover, so recolouring a ball leaves its layers alone.
 */
namespace Tarvo.Chain;

// What a ball is, how it looks, and its ice.
public sealed partial class Ball
{
    public BallColor BallColor => _ballColor;

    public SpecialBallType SpecialBallType => _specialBallType;

    public int IceLayers => _iceCover.CoverCount;

    /// <summary>
    /// Checked by UpgradeIce and SetIceGrade; FromData goes to the ice cover directly.
    /// </summary>
    private bool CanFreeze => _specialBallType is not (SpecialBallType.Ghost or SpecialBallType.Tail);

    public static bool IsShootableColor(BallColor color) => color is not (BallColor.Black or BallColor.Null);

    public static bool IsMaterialType(SpecialBallType type) => type is SpecialBallType.NormalColor
        or SpecialBallType.MultiColor or SpecialBallType.Hidden or SpecialBallType.Ghost or SpecialBallType.Fire;

    public static bool IsSpriteType(SpecialBallType type) => type is SpecialBallType.Bomb;

    /// <summary>
    /// Wider than IsSpriteType: the tail is flat too, but has its own scene object and leaves the
    /// sprite renderer off.
    /// </summary>
    public static bool IsFlatType(SpecialBallType type) => type is SpecialBallType.Bomb or SpecialBallType.Tail;

    public static bool IsParticleType(SpecialBallType type) => type is SpecialBallType.Brush;

    /// <summary>A booster or a reward, which the shooter never recolours.</summary>
    public static bool IsToolBall(Ball ball) =>
        ball._specialBallType is SpecialBallType.MultiColor || IsInstantlyInteractType(ball);

    /// <summary>Acts where it hits instead of joining the chain.</summary>
    public static bool IsInstantlyInteractType(Ball ball) =>
        ball._specialBallType is SpecialBallType.Bomb or SpecialBallType.Fire or SpecialBallType.Brush;

    /// <summary>
    /// Relies on Null being the last colour in the enum, so Black counts as a colour here. A brush
    /// may carry a colour and still fails, because its kind is not NormalColor.
    /// </summary>
    public static bool IsColorBall(Ball ball) =>
        ball is { _specialBallType: SpecialBallType.NormalColor, _ballColor: < BallColor.Null };

    public bool IsMaterialType() => IsMaterialType(_specialBallType);

    public bool IsSpriteType() => IsSpriteType(_specialBallType);

    public bool IsFlatType() => IsFlatType(_specialBallType);

    public bool IsParticleType() => IsParticleType(_specialBallType);

    public bool IsToolBall() => IsToolBall(this);

    public bool IsInstantlyInteractType() => IsInstantlyInteractType(this);

    public bool IsColorBall() => IsColorBall(this);

    public bool IsTail() => _specialBallType is SpecialBallType.Tail;

    /// <summary>
    /// Both must be colour balls, so two bombs, each with colour Null, do not match.
    /// </summary>
    public bool IsColorEquals(Ball other) => IsColorBall() && other.IsColorBall() && _ballColor == other._ballColor;

    /// <summary>
    /// Exactly one look is switched on for each kind, except that a ghost shows its effect on top
    /// of the sphere.
    /// </summary>
    public void ChangeColor(BallColor color, SpecialBallType type, Material? material, Sprite? sprite)
    {
        _spriteRenderer.Owner.SetActive(IsSpriteType(type));
        _meshRenderer.Owner.SetActive(IsMaterialType(type));
        _brushOrb.Owner.SetActive(IsParticleType(type));
        _ghostEffect.SetActive(type is SpecialBallType.Ghost);
        _tail.SetActive(type is SpecialBallType.Tail);
        (_ballColor, _specialBallType) = (color, type);
        _meshRenderer.Material = material;
        _spriteRenderer.Sprite = sprite;
        // Must follow the assignment above, since IsColorBall reads the new fields. Other kinds
        // keep the trail colour they had.
        if (IsColorBall())
            _trail.StartColor = _trail.EndColor = Palette.BallColorToColor(color);
    }

    public void ChangeNormalColor(BallColor color) =>
        ChangeColor(color, SpecialBallType.NormalColor, SpawnManager.Instance.GetMaterialByColor(color), null);

    public void ChangeSpecialType(SpecialBallType type) =>
        ChangeColor(BallColor.Null, type, SpawnManager.Instance.GetMaterialByType(type), null);

    public void ChangeSpriteType(SpecialBallType type) =>
        ChangeColor(BallColor.Null, type, null, SpawnManager.Instance.GetSpriteByType(type));

    public void ChangeParticleType(BallColor color, SpecialBallType type) => ChangeColor(color, type, null, null);

    /// <summary>
    /// Turns any kind into a plain colour ball, with the burst effect on top.
    /// </summary>
    public void Dye(BallColor color)
    {
        ChangeNormalColor(color);
        _hiddenExplosion.Play();
    }

    public void FromData(SerializedBall data)
    {
        // At most one test matches. An entry that matches none, such as a tail, leaves colour and
        // kind as they were.
        if (data.IsColorMaterial())
            ChangeNormalColor(data.BallColor);
        else if (data.IsSpecialMaterial())
            ChangeSpecialType(data.SpecialBallType);
        else if (data.IsSprite())
            ChangeSpriteType(data.SpecialBallType);
        else if (data.IsParticle())
            ChangeParticleType(data.BallColor, data.SpecialBallType);
        // Runs for every entry, so old layers are replaced. The count is clamped between zero and
        // the number of ice sprites.
        _iceCover.SetIce(data.IceCover);
    }

    public SerializedBall ToData() => new() { BallColor = _ballColor, SpecialBallType = _specialBallType, IceCover = IceLayers };

    /// <summary>True when the ball may be removed; false when a layer of ice broke instead, or it is the end marker.</summary>
    public bool TakeDamage() => !IsTail() && _iceCover.BreakIce();

    /// <summary>
    /// Unlike TakeDamage, this has no check for the tail.
    /// </summary>
    public bool BreakIce() => _iceCover.BreakIce();

    public bool UpgradeIce() => CanFreeze && _iceCover.UpgradeIce();

    /// <summary>
    /// On a ghost or a tail this does nothing, not even clear the ice.
    /// </summary>
    public void SetIceGrade(int iceGrade)
    {
        if (CanFreeze)
            _iceCover.SetIce(iceGrade);
    }
}
