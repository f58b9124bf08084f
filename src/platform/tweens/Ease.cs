namespace Tarvo.Platform.Tweens;

/// <summary>The shape of a change over time; <see cref="Easing"/> holds the equations.</summary>
public enum Ease
{
    Linear,
    OutQuad,
    InOutSine,
    InCubic,
    OutBack,
    InOutBack,
}
