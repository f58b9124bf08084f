namespace Orrin.Utils;

/// <summary>Showing, hiding, fading and fitting widgets. The fades run on real time, so also during a pause.</summary>
public static class MonoExtensions
{
    public const float MENU_FADE_DURATION = 0.2f;

    private const float DIMMER_ALPHA = 0.6f;

    public static void SetCanvasGroupInteractable(this CanvasGroup group, bool isActive) =>
        group.Interactable = group.BlocksRaycasts = isActive;

    public static void SetCanvasGroupActive(this CanvasGroup group, bool isActive)
    {
        group.Alpha = isActive ? 1 : 0;
        group.SetCanvasGroupInteractable(isActive);
    }

    /// <summary>Fades a group in or out. It takes no input meanwhile, but goes on blocking the pointer if it did.</summary>
    public static void SetCanvasGroupActiveAnimation(
        this CanvasGroup group, bool isActive, float duration, Action? callback = null)
    {
        group.Interactable = false;
        group.TweenAlpha(isActive ? 1 : 0, duration).Unscaled().OnComplete(() =>
        {
            group.SetCanvasGroupInteractable(isActive);
            callback?.Invoke();
        });
    }

    /// <summary>Fades an image that dims what lies under it.</summary>
    public static void SetImageFadeAnimation(this Image image, bool isFadeIn, float duration, Action? callback = null)
    {
        image.SetImageAlpha(isFadeIn ? 0 : DIMMER_ALPHA);
        image.TweenAlpha(isFadeIn ? DIMMER_ALPHA : 0, duration).Unscaled().OnComplete(callback);
    }

    public static void SetImageAlpha(this Image image, float alpha) => image.Color = image.Color with { A = alpha };

    /// <summary>Shows a sprite centred and in its own proportions, with its longer side as long as the container's.</summary>
    public static void SetIconToFitContainer(this Image imageComponent, Sprite spriteToSet, RectTransform containerToFit)
    {
        var (rect, size, room) = (imageComponent.Rect, spriteToSet.Size, containerToFit.Size);
        imageComponent.Sprite = spriteToSet;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = size * (size.X > size.Y ? room.X / size.X : room.Y / size.Y);
        rect.AnchoredPosition = Vector2.Zero;
    }
}
