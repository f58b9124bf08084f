/*
 * Reacts to balls as they enter the trigger. OnTriggerEnter turns away shots, tail balls and balls
 * that already wear a target look, then rolls the conversion chance; a ball that passes gets a
 * look from DrawTarget, an effect and the OnScorched event.
 */
namespace Tarvo.Play;

/// <summary>Turns about half of the chain balls that pass into one of its own looks.</summary>
public sealed class FireTower(IReadOnlyList<SerializedBall> targetColors) : Component
{
    private const float CONVERSION_CHANCE = 0.5f;

    private readonly IReadOnlyList<SerializedBall> _targetColors = targetColors;
    private readonly int _layer = GameLayers.Ball;

    /// <summary>Raised with the effect on a ball, for the tower's own look to answer.</summary>
    public event Action? OnScorched;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Layer != _layer
            || other.Find<Ball>() is not { IsFlying: false, SpecialBallType: not SpecialBallType.Tail } ball
            || HasTargetLook(ball)
            || Rng.Value >= CONVERSION_CHANCE)
        {
            return;
        }

        if (DrawTarget() is { } target)
        {
            // BallManager hears of the old colour before FromData replaces it, and of the new one
            // after, so the order matters.
            BallManager.Instance.OnEliminated(ball.BallColor);
            ball.FromData(target);
            BallManager.Instance.OnAdded(ball.BallColor);
        }

        EffectManager.Instance.AcquireParticleEffect(ParticleEffectType.ChangeColorEffect, ball.Transform.Position);
        OnScorched?.Invoke();
    }

    private bool HasTargetLook(Ball ball)
    {
        for (var i = 0; i < _targetColors.Count; i++)
        {
            if (_targetColors[i].BallColor == ball.BallColor && _targetColors[i].SpecialBallType == ball.SpecialBallType)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Each entry gets its own roll against a rising threshold. With three looks the thresholds are
    /// 1/3, 2/3 and 1, which gives them chances of 1/3, 4/9 and 2/9. An empty list gives null.
    /// </summary>
    private SerializedBall? DrawTarget()
    {
        for (var i = 0; i < _targetColors.Count; i++)
        {
            if (Rng.Value < (i + 1f) / _targetColors.Count)
                return _targetColors[i];
        }

        return null;
    }
}
