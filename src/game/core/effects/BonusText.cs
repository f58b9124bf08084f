namespace Tarvo.Core;

/// <summary>A score that floats up from where it was earned, and stays whole on the field between the bars.</summary>
public sealed class BonusText(TextRenderer label, Rect field) : Component
{
    public const float DURATION = 1;

    private const float LEAST_RISE = 0.5f;
    private const float GREATEST_RISE = 2;

    private readonly TextRenderer _tmp = label;
    private readonly Rect _field = field;
    private Color _color;

    public void PlayBonusTextAnimation(string textContent, Action? callback)
    {
        _tmp.Text = textContent;
        _tmp.Color = _color;
        var (start, top) = Course(Transform.Position, Rng.Range(LEAST_RISE, GREATEST_RISE));
        _tmp.Transform.Position = start;
        Tween.Sequence()
            .Append(_tmp.Transform.TweenPosition(top, DURATION))
            .Join(_tmp.TweenAlpha(1, DURATION))
            .OnComplete(callback);
    }

    protected override void OnAwake() => _color = _tmp.Color;

    /// <summary>
    /// Where the text starts and where it rises to. It starts at its ball, moved only as far as it must be to show whole.
    /// Under the top bar every rise shrinks by the same share, so that the scores of one match still spread apart.
    /// </summary>
    private (Vector3 Start, Vector3 Top) Course(Vector3 point, float rise)
    {
        var half = _tmp.WorldSize / 2;
        var low = Camera.Main.ScreenToWorld(_field.Min, 0).XY() + half;
        var high = Camera.Main.ScreenToWorld(_field.Max, 0).XY() - half;
        var start = Vector2.Max(low, Vector2.Min(point.XY(), high));
        var room = MathF.Max(high.Y - start.Y, 0);
        var top = start.Y + rise * MathF.Min(1, room / GREATEST_RISE);
        return (start.WithZ(point.Z), new Vector3(start.X, top, point.Z));
    }
}
