namespace Tarvo.Platform.Tweens;

/// <summary>Changes one value, starting from whatever it is when the tween's turn comes.</summary>
internal sealed class ValueTween<T>(ISceneMember target, float duration, Func<T> read, Action<T, float> show)
    : Tween(target, duration, Ease.OutQuad) where T : struct
{
    private T? _from;

    private protected override void Show(float progress) => show(_from ??= read(), progress);
}
