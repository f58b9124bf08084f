/*
 * Builds the particle emitter for a region: each choice starts from the settings shared through
 * Motes and overrides only its motion and, for the embers, the colour it ends in.
 */
using static Tarvo.Scenes.Particles;

namespace Tarvo.Scenes;

/// <summary>What drifts over a region's ground: fireflies, snow or embers. It stays faint, and under the balls.</summary>
public static class WeatherTemplate
{
    private const float LIFETIME = 5;

    /// <summary>
    /// A name other than "dusk" or "aurora" gets the flame motes and raises no error, so a new
    /// region needs its own case here to look different.
    /// </summary>
    public static ParticleSystem Build(string region) => new SceneObject("Weather").Emit(Depths.STANDING, region switch
    {
        "dusk" => Motes("effects/glow", Theme.Gold, 5, (0.14f, 0.3f)) with { Speed = (-0.2f, 0.2f), Gravity = new(0.03f, 0.04f) },
        "aurora" => Motes("effects/snowflake", Frost with { A = 0.45f }, 8, (0.1f, 0.22f)) with { Gravity = new(-0.06f, -0.2f) },
        _ => Motes("effects/glow", Flame, 8, (0.1f, 0.24f)) with { Gravity = new(0.05f, 0.22f), EndColor = Ember },
    });

    private static ParticleSettings Motes(string picture, Color color, float rate, Between size) =>
        Stream(picture, color, rate, size, LIFETIME) with { Radius = (2.2f, 5.5f), Growth = 1, Spin = (-50, 50), FadeIn = 0.3f };
}
