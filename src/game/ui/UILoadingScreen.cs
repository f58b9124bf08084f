using Orrin.Utils;

namespace Tarvo.UI;

/// <summary>The cover that hides a load. It blocks the pointer for as long as its object is active.</summary>
public sealed class UILoadingScreen(CanvasGroup canvasGroup) : Component
{
    private const float FADE_SECONDS = 1;

    private readonly CanvasGroup _canvasGroup = canvasGroup;

    public void FullShow() => _canvasGroup.SetCanvasGroupActive(true);

    public LoopTask FadeIn() => Fade(isCovering: true);

    public LoopTask FadeOut() => Fade(isCovering: false);

    private async LoopTask Fade(bool isCovering)
    {
        Tween.Kill(_canvasGroup);
        _canvasGroup.SetCanvasGroupInteractable(true);
        _canvasGroup.Alpha = isCovering ? 0 : 1;
        await _canvasGroup.TweenAlpha(isCovering ? 1 : 0, FADE_SECONDS).Unscaled();
    }
}
