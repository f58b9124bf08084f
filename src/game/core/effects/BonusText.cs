namespace Tarvo.Core;

/// <summary>A score that floats up from where it was earned.</summary>
public sealed class BonusText(TextRenderer label) : Component
{
    public const float DURATION = 1;

    private const float LEAST_RISE = 0.5f;
    private const float GREATEST_RISE = 2;

    private readonly TextRenderer _tmp = label;
    private Color _color;

    public void PlayBonusTextAnimation(string textContent, Action? callback)
    {
        _tmp.Text = textContent;
        _tmp.Color = _color;
        _tmp.Transform.Position = Transform.Position;
        var top = Transform.Position + Vectors.Up * Rng.Range(LEAST_RISE, GREATEST_RISE);
        Tween.Sequence()
            .Append(_tmp.Transform.TweenPosition(top, DURATION))
            .Join(_tmp.TweenAlpha(1, DURATION))
            .OnComplete(callback);
    }

    protected override void OnAwake() => _color = _tmp.Color;
}
