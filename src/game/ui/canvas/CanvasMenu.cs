using Orrin.Utils;

namespace Tarvo.UI;

/// <summary>A menu with no logic of its own and a shorter fade. It runs no callback and never deactivates itself.</summary>
public sealed class CanvasMenu(CanvasGroup canvasGroup, Transform content, Image bg) : Component, ICanvasMenu
{
    public CanvasGroup CanvasGroup { get; } = canvasGroup;

    public Transform Content { get; } = content;

    public Image Bg { get; } = bg;

    public void ShowMenu(Action? callback) => Fade(isShown: true);

    public void HideMenu(Action? callback) => Fade(isShown: false);

    private void Fade(bool isShown) =>
        CanvasGroup.SetCanvasGroupActiveAnimation(isShown, MonoExtensions.MENU_FADE_DURATION, null);
}
