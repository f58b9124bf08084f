namespace Tarvo.Play;

/// <summary>The fire that wells up out of an open furnace, so that the leading ball sinks into it instead of vanishing.</summary>
public sealed class HoleBlaze : Component
{
    private const float KINDLED_AT_PERCENTAGE = 13;
    private const float FULL_AT_PERCENTAGE = 5;

    protected override void OnAwake() => Transform.LocalScale = Vector3.Zero;

    protected override void OnEnable() => BallManager.OnHeadBallRemainingPercentageUpdated += Swell;

    protected override void OnDisable() => BallManager.OnHeadBallRemainingPercentageUpdated -= Swell;

    private void Swell(float percentage)
    {
        var share = (KINDLED_AT_PERCENTAGE - percentage) / (KINDLED_AT_PERCENTAGE - FULL_AT_PERCENTAGE);
        Transform.LocalScale = new Vector3(Math.Clamp(share, 0, 1));
    }
}
