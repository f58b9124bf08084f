/*
 * Listens to BallManager while enabled and turns the leading ball's remaining percentage into fire
 * and a sprite stage. Above the threshold the fire is off and the sprite keeps its last stage.
 */
namespace Tarvo.Play;

/// <summary>The furnace at the end of a track. It opens wider and burns as the leading ball comes near.</summary>
public sealed class Hole(HoleStateConfigSO holeStateConfig, ParticleSystem holeFireEffect) : Component
{
    public const float OPEN_MONTH_PERCENTAGE_THRESHOLD = 20;

    private readonly HoleStateConfigSO _holeStateConfig = holeStateConfig;
    private readonly ParticleSystem _holeFireEffect = holeFireEffect;
    private SpriteRenderer _spriteRenderer = null!;

    protected override void OnAwake() => _spriteRenderer = Get<SpriteRenderer>();

    protected override void OnEnable() =>
        BallManager.OnHeadBallRemainingPercentageUpdated += OnHeadBallRemainingPercentageUpdated;

    protected override void OnDisable() =>
        BallManager.OnHeadBallRemainingPercentageUpdated -= OnHeadBallRemainingPercentageUpdated;

    private void OnHeadBallRemainingPercentageUpdated(float percentage)
    {
        var isNear = percentage <= OPEN_MONTH_PERCENTAGE_THRESHOLD;
        _holeFireEffect.Owner.SetActive(isNear);
        if (!isNear)
            return;

        var stages = _holeStateConfig.Sprites;
        // One stage per whole percent below the threshold: 20 gives index 0, 17.5 gives 2, and
        // anything past the last stage stays on it. The early return above keeps the index from
        // going negative.
        _spriteRenderer.Sprite = stages[Math.Min(stages.Count - 1, (int)(OPEN_MONTH_PERCENTAGE_THRESHOLD - percentage))];
    }
}
