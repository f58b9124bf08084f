using Orrin.Utils;

namespace Tarvo.UI;

/// <summary>
/// Shows where a tutorial step wants its tap: a spotlight with a hand in it, or a veil that takes a tap anywhere.
/// It sits on the clickable, so a tap on the veil is a press of the clickable.
/// </summary>
public sealed class TapCue(CanvasGroup group, SceneObject spotlight, Transform hand, SceneObject veil) : Component
{
    // As long as the step's text takes to come and go, so that the shade over the field goes with it.
    private const float FADE_SECONDS = 0.25f;

    // The hand reaches down and to the right of its fingertip, and is mirrored where it would lie on a bar or off the screen.
    private const float ROOM_BELOW = 520;
    private const float ROOM_BESIDE = 220;

    public void Show(bool isAnywhere)
    {
        veil.SetActive(isAnywhere);
        spotlight.SetActive(!isAnywhere);
        var point = Transform.Position;
        hand.LocalScale = new Vector3(point.X > Screen.WIDTH - ROOM_BESIDE ? -1 : 1, point.Y < ROOM_BELOW ? -1 : 1, 1);

        Tween.Kill(group);
        group.Alpha = 0;
        group.SetCanvasGroupInteractable(true);
        group.TweenAlpha(1, FADE_SECONDS).Unscaled();
    }

    /// <summary>Takes no more taps, and fades out with the step's text; the clickable that it sits on goes at the end.</summary>
    public void Hide()
    {
        Tween.Kill(group);
        group.SetCanvasGroupInteractable(false);
        group.TweenAlpha(0, FADE_SECONDS).Unscaled().OnComplete(() => Owner.SetActive(false));
    }
}
