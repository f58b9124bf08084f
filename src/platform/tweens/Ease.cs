namespace Tarvo.Platform.Tweens;

public enum Ease
{
    Linear,
    OutQuad,
    InOutSine,
    InCubic,
    OutBack,
    InOutBack,
}
