namespace Tarvo.UI;

/// <summary>
/// Shows where a tutorial step wants its tap: a spotlight with a hand in it, or a veil that takes a tap anywhere.
/// It sits on the clickable, so a tap on the veil is a press of the clickable.
/// </summary>
public sealed class TapCue(CanvasGroup group, SceneObject spotlight, Transform hand, SceneObject veil) : Component
{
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
        group.TweenAlpha(1, FADE_SECONDS).Unscaled();
    }
}
