using Orrin.Utils;

namespace Tarvo.UI;

/// <summary>The cover that hides a load. It blocks the pointer for as long as its object is active.</summary>
public sealed class UILoadingScreen(CanvasGroup canvasGroup) : Component
{
    private const float FADE_SECONDS = 1;

    private readonly CanvasGroup _canvasGroup = canvasGroup;

    /// <summary>Whether it was last asked to cover the screen, not to clear.</summary>
    public bool IsCovering { get; private set; }

    public void FullShow()
    {
        IsCovering = true;
        _canvasGroup.SetCanvasGroupActive(true);
    }

    public LoopTask FadeIn() => Fade(isCovering: true);

    public LoopTask FadeOut() => Fade(isCovering: false);

    private async LoopTask Fade(bool isCovering)
    {
        IsCovering = isCovering;
        Tween.Kill(_canvasGroup);
        _canvasGroup.SetCanvasGroupInteractable(true);
        _canvasGroup.Alpha = isCovering ? 0 : 1;
        await _canvasGroup.TweenAlpha(isCovering ? 1 : 0, FADE_SECONDS).Unscaled();
    }
}
