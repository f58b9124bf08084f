namespace Tarvo.Chain;

/// <summary>The layers of ice on a ball, with one sprite for each from the thinnest up.</summary>
public sealed class IceCover(IReadOnlyList<Sprite> iceSprites, SpriteRenderer spriteRenderer, Animator iceBreakAnimator)
    : Component
{
    private readonly IReadOnlyList<Sprite> _iceSprites = iceSprites;
    private readonly SpriteRenderer _spriteRenderer = spriteRenderer;
    private readonly Animator _iceBreakAnimator = iceBreakAnimator;
    private int _coverCount;

    public int CoverCount => _coverCount;

    public void SetIce(int coverCount)
    {
        _coverCount = Math.Clamp(coverCount, 0, _iceSprites.Count);
        _spriteRenderer.Owner.SetActive(_coverCount > 0);
        if (_coverCount > 0)
            _spriteRenderer.Sprite = _iceSprites[_coverCount - 1];
    }

    /// <summary>Breaks one layer. True when there was none to break.</summary>
    public bool BreakIce()
    {
        if (_coverCount == 0)
            return true;

        _iceBreakAnimator.Owner.SetActive(true);
        _iceBreakAnimator.Play(_iceBreakAnimator.CurrentState);
        SetIce(_coverCount - 1);
        return false;
    }

    /// <summary>Adds one layer. False when the ice is as thick as it gets.</summary>
    public bool UpgradeIce()
    {
        if (_coverCount == _iceSprites.Count)
            return false;

        SetIce(_coverCount + 1);
        return true;
    }

    public void Reset()
    {
        _iceBreakAnimator.Owner.SetActive(false);
        SetIce(0);
    }
}
