namespace Tarvo.Platform.Animation;

/// <summary>The keyframes of one channel of the part with that name. It holds its first and last value outside them.</summary>
public sealed record Curve(string Part, Channel Channel, params (float Time, float Value)[] Keys)
{
    /// <summary>The ease from each key to the next.</summary>
    public Ease Ease { get; init; } = Ease.InOutSine;

    internal float At(float time)
    {
        if (time <= Keys[0].Time)
            return Keys[0].Value;

        for (var i = 1; i < Keys.Length; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, Ease.Apply((time - from.Time) / (to.Time - from.Time)));
        }

        return Keys[^1].Value;
    }
}
