/*
 * Shows one of five praise sprites each time BallManager reports a combo count, then plays a scale
 * wobble and a fade on the same image. OnAwake finds that image. Enabling subscribes to the combo
 * event and disabling unsubscribes, so a disabled bar misses its combos. Each new combo cuts off
 * the animation still running from the last one.
 */
namespace Tarvo.UI;

/// <summary>Praises each combo with a word that wobbles and fades, on the image of its own object.</summary>
public sealed class UIComplimentBar(Sprite great, Sprite goodJob, Sprite wellDone, Sprite awesome, Sprite excellent) : Component
{
    private const float SETTLE_SECONDS = 0.2f;
    private const float WOBBLE_SECONDS = 0.1f;
    private const float FADE_SECONDS = 0.5f;

    private static readonly Vector3 _stretched = new(0.6f, 1.4f, 1);
    private static readonly Vector3 _squashed = new(1.4f, 0.6f, 1);

    private readonly Sprite _great = great;
    private readonly Sprite _goodJob = goodJob;
    private readonly Sprite _wellDone = wellDone;
    private readonly Sprite _awesome = awesome;
    private readonly Sprite _excellent = excellent;
    private Image? _imageComponent;
    private Sequence? _animationSequence;

    public void OnComboCountUpdate(int comboCount)
    {
        if (comboCount < 1 || _imageComponent is null)
            return;

        // A count of 2 shows _great, and 5 or more shows _excellent. The guard above has already
        // turned 0 and negatives away.
        _imageComponent.Sprite = comboCount switch { 1 => _goodJob, 2 => _great, 3 => _wellDone, 4 => _awesome, _ => _excellent };
        _imageComponent.SetNativeSize();
        // An earlier fade may have left the alpha at or near 0, so without this the new word could
        // stay invisible.
        _imageComponent.Color = Color.White;
        _animationSequence?.Kill();
        _animationSequence = Tween.Sequence()
            .Append(Transform.TweenScale(1, SETTLE_SECONDS))
            .Append(Transform.TweenScale(_stretched, WOBBLE_SECONDS))
            .Append(Transform.TweenScale(_squashed, WOBBLE_SECONDS))
            .Append(Transform.TweenScale(1, SETTLE_SECONDS).WithEase(Ease.OutBack))
            .Append(_imageComponent.TweenAlpha(0, FADE_SECONDS));
    }

    protected override void OnAwake() => _imageComponent = Get<Image>();

    protected override void OnEnable() => BallManager.OnComboCountUpdate += OnComboCountUpdate;

    protected override void OnDisable() => BallManager.OnComboCountUpdate -= OnComboCountUpdate;
}
