/*
 * Gives a bar its show and hide motions as default bodies, so that an implementer supplies only
 * the group to fade and the rectangle to slide. Both motions run between the resting place at zero
 * and a raised one, and end by setting the group's active state.
 */
using Orrin.Utils;

namespace Tarvo.UI;

/// <summary>A bar that slides down into place as it fades in, on real time. Its object stays active while it is hidden.</summary>
public interface ICanvasBar
{
    private const float FADE_IN_SECONDS = 0.25f;
    private const float SLIDE_IN_SECONDS = 1;
    private const float HIDE_SECONDS = 0.5f;

    CanvasGroup CanvasGroup { get; }

    RectTransform ContentRt { get; }

    private static Vector2 Raised => new(0, 100);

    /// <summary>
    /// Fade and slide start together: the bar is opaque after 0.25 s but goes on sliding until 1 s,
    /// and only then is the show complete.
    /// </summary>
    void ShowBar(Action? callback)
    {
        CanvasGroup.SetCanvasGroupInteractable(true);
        ContentRt.AnchoredPosition = Raised;
        Tween.Sequence()
            .Append(CanvasGroup.TweenAlpha(1, FADE_IN_SECONDS))
            .Join(ContentRt.TweenAnchoredPosition(Vector2.Zero, SLIDE_IN_SECONDS))
            .Unscaled()
            .OnComplete(() => CanvasGroup.SetCanvasGroupActive(true))
            .OnComplete(callback);
    }

    void HideBar(Action? callback)
    {
        // A motion still running would go on writing the same alpha and position against the hide.
        Tween.Kill(CanvasGroup);
        Tween.Kill(ContentRt);
        ContentRt.AnchoredPosition = Vector2.One;
        CanvasGroup.SetCanvasGroupInteractable(false);
        Tween.Sequence()
            .Append(CanvasGroup.TweenAlpha(0, HIDE_SECONDS))
            .Join(ContentRt.TweenAnchoredPosition(Raised, HIDE_SECONDS))
            .Unscaled()
            .OnComplete(() => CanvasGroup.SetCanvasGroupActive(false))
            .OnComplete(callback);
    }
}
