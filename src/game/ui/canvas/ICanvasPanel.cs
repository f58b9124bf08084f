using Orrin.Utils;

namespace Tarvo.UI;

/// <summary>A modal panel, which fades in as it shrinks into place, on real time. Whoever shows it activates it first.</summary>
public interface ICanvasPanel
{
    private const float FADE_SECONDS = 0.25f;
    private const float HIDDEN_SCALE = 1.2f;

    CanvasGroup CanvasGroup { get; }

    Transform Content { get; }

    void ShowPanel(Action? callback)
    {
        CanvasGroup.Alpha = 0;
        Fade(isShown: true).OnComplete(callback);
    }

    /// <summary>Deactivates the panel's object at the end.</summary>
    void HidePanel(Action? callback) =>
        Fade(isShown: false).OnComplete(() => CanvasGroup.Owner.SetActive(false)).OnComplete(callback);

    private Tween Fade(bool isShown)
    {
        Tween.Kill(CanvasGroup);
        Tween.Kill(Content);
        Content.LocalScale = new Vector3(isShown ? HIDDEN_SCALE : 1);
        CanvasGroup.SetCanvasGroupInteractable(isShown);
        return Tween.Sequence()
            .Append(CanvasGroup.TweenAlpha(isShown ? 1 : 0, FADE_SECONDS))
            .Join(Content.TweenScale(isShown ? 1 : HIDDEN_SCALE, FADE_SECONDS))
            .Unscaled()
            .OnComplete(() => CanvasGroup.SetCanvasGroupActive(isShown));
    }
}
