using Orrin.Utils;

namespace Tarvo.UI;

/// <summary>A full-screen menu, which fades in and out on real time. Whoever shows it activates it first.</summary>
public interface ICanvasMenu
{
    private const float FADE_SECONDS = 0.25f;

    CanvasGroup CanvasGroup { get; }

    void ShowMenu(Action? callback) => Fade(isShown: true, callback);

    /// <summary>Deactivates the menu's object at the end.</summary>
    void HideMenu(Action? callback) => Fade(isShown: false, callback);

    private void Fade(bool isShown, Action? callback)
    {
        var group = CanvasGroup;
        Tween.Kill(group);
        group.SetCanvasGroupInteractable(isShown);
        group.TweenAlpha(isShown ? 1 : 0, FADE_SECONDS).Unscaled().OnComplete(() =>
        {
            group.SetCanvasGroupActive(isShown);
            if (!isShown)
                group.Owner.SetActive(false);
        });

        // Timed apart from the fade, so that it still runs when a later show or hide takes the fade's place.
        if (callback is not null)
            Tween.Delay(FADE_SECONDS, callback).Unscaled().For(group.Owner);
    }
}
