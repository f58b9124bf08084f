namespace Tarvo.UI;

/// <summary>Frosts the screen over for as long as the shooter suffers a debuff.</summary>
public sealed class ScreenEffect(Image frozen) : Singleton<ScreenEffect>
{
    private const float FAR_SCALE = 2;
    private const float FADE_SHARE = 0.2f;

    private readonly Image _frozen = frozen;

    public enum EffectType
    {
        Frozen = 0,
    }

    /// <summary>Plays an effect over that many seconds of game time, in place of the one that is running.</summary>
    public void Play(EffectType type, float duration)
    {
        if (type != EffectType.Frozen)
            return;

        Stop();
        _frozen.Owner.SetActive(true);
        _frozen.Color = Color.White with { A = 0 };
        _frozen.Transform.LocalScale = new Vector3(FAR_SCALE);

        var fade = FADE_SHARE * duration;
        Tween.Sequence()
            .Append(_frozen.Transform.TweenScale(1, fade).WithEase(Ease.Linear))
            .Join(_frozen.TweenAlpha(1, fade))
            .AppendInterval(duration - 2 * fade)
            .Append(_frozen.Transform.TweenScale(FAR_SCALE, fade).WithEase(Ease.Linear))
            .Join(_frozen.TweenAlpha(0, fade))
            .OnComplete(Stop);
    }

    // The debuff ends with its shooter, so its frost must not lie over the next level.
    protected override void OnEnable() => GameManager.OnLevelExit += Stop;

    protected override void OnDisable() => GameManager.OnLevelExit -= Stop;

    private void Stop()
    {
        Tween.Kill(_frozen);
        _frozen.Owner.SetActive(false);
    }
}
