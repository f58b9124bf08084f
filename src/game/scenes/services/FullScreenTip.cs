namespace Tarvo.Scenes;

/// <summary>Animates the full-screen card by hand: no tween runs while the game is suspended under it.</summary>
public sealed class FullScreenTip(Layer layer, Transform rays, RewardCountdown? countdown) : Component
{
    private const float ENTRANCE_DURATION = 0.3f;
    private const float ENTRANCE_SCALE = 0.85f;
    private const float RAY_DEGREES_PER_SECOND = -12;

    public void Animate(float secondsOpen, float secondsToReward)
    {
        var entrance = MathF.Min(1, secondsOpen / ENTRANCE_DURATION);
        layer.Group.Alpha = Ease.OutQuad.Apply(entrance);
        // The second half of a double tap must not close a card that the player has not seen yet.
        layer.Group.Interactable = entrance == 1;
        layer.Content.LocalScale = new Vector3(float.Lerp(ENTRANCE_SCALE, 1, Ease.OutBack.Apply(entrance)));
        rays.LocalRotation = Rotations.AboutZ(secondsOpen * RAY_DEGREES_PER_SECOND);
        countdown?.Show(secondsOpen, secondsToReward);
    }
}
