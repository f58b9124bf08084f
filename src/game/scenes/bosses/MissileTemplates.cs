using static Tarvo.Scenes.Particles;

namespace Tarvo.Scenes;

/// <summary>What a boss throws. A shot brings any of them down, and is used up.</summary>
public static class MissileTemplates
{
    private const float RADIUS = 0.24f;
    private const float SLOW_TIME = 4;
    private const float FREEZE_TIME = 2.5f;
    private const float SPIN = -260;
    private const float TRAIL_WIDTH = 0.6f;
    private const float TRAIL_TIME = 0.45f;

    // A little nearer than the boss that throws it.
    private const float DEPTH = Depths.FLYING - 0.1f;

    /// <summary>Stops the shooter for half its time, and slows its shots and reloads for all of it.</summary>
    public static Projectile Slow() => Missile("slow", Slowness, Debuffing(DebuffType.Deceleration, SLOW_TIME));

    public static Projectile Freeze() => Missile("freeze", Frost, Debuffing(DebuffType.BanShoot, FREEZE_TIME));

    /// <summary>Ices the first chain ball that it meets.</summary>
    public static Projectile Ice() => Missile("ice", Spirit, new StraightIceProjectile());

    private static StraightProjectile Debuffing(DebuffType debuff, float seconds) =>
        new() { DebuffType = debuff, DebuffTime = seconds };

    private static Projectile Missile(string kind, Color color, Projectile flight)
    {
        var root = new SceneObject("Missile");
        root.Add(Collider.Sphere(RADIUS));
        root.Add(new TrailRenderer(Figures.Light("orbs/trail"), TRAIL_WIDTH, TRAIL_TIME) { Color = color, DepthOffset = DEPTH });
        // The shade and the pulse keep it from passing for an orb as it crosses a chain.
        root.AddChild("Shade").Scaled(2).Show("effects/glow", DEPTH).Color = Theme.Ink;
        root.Emit(DEPTH, Stream("effects/ring", color, 3, 0.7f, 0.5f) with { Growth = 1.8f });
        root.AddChild("Picture").Scaled(1.45f).Emit(DEPTH, Steady($"bosses/missile-{kind}", SPIN));
        return root.Add(flight);
    }
}
