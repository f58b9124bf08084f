using static Tarvo.Scenes.Particles;

namespace Tarvo.Scenes;

// These are not pooled: whatever is hit builds one and gives it a lifetime.
public static partial class EffectTemplates
{
    /// <summary>The boss sheds a tear.</summary>
    public static SceneObject Tear()
    {
        var root = new SceneObject("Tear");
        var drop = root.AddJoint("Drop", 78, 30);
        // The tween shows its target at a third to a half of its size.
        drop.AddJoint("Picture", 0, -60).Scaled(2.6f).Show("effects/tear", Depths.EFFECTS);
        root.Add(new CryTween(drop.Transform));
        return root;
    }

    /// <summary>A missile bursts on the owl.</summary>
    public static SceneObject FrostHit() => Effect(
        "FrostHit",
        Smoke(Frost with { A = 0.45f }, 6, 0.8f, 0.7f),
        Flash(Frost, 2.6f, 0.35f),
        Swell("effects/ring", Frost, 0.8f, 2.4f, 0.4f),
        Debris("effects/shard", Frost, 9, 1.3f, 0.7f),
        Spray("effects/snowflake", Color.White, 8, (0.25f, 0.45f), 1.2f, 0.9f) with { Spin = (-180, 180) }).Owner;

    /// <summary>A shot or a missile breaks on an obstacle or a prop.</summary>
    public static SceneObject Knock() => Effect(
        "Knock",
        Swell("effects/ring", Theme.Cream, 0.8f, 1.5f, 0.3f),
        Smoke(Theme.Cream with { A = 0.3f }, 5, 0.6f, 0.5f)).Owner;

    /// <summary>The boss goes up in cloud and stars.</summary>
    public static SceneObject BossDeath() => Effect(
        "BossDeath",
        Smoke(Frost with { A = 0.6f }, 14, 1.5f, 1.1f) with { Size = (0.7f, 1.1f) },
        Flash(Frost with { A = 0.7f }, 6, 0.4f),
        Swell("effects/shockwave", Theme.Cream, 1, 7, 0.6f),
        Streaks(Theme.Cream, 14, 3, 0.5f),
        Debris("effects/shard", Frost, 16, 3.4f, 1.2f) with { Size = (0.2f, 0.42f) },
        Spray("effects/star", Theme.Gold, 18, (0.3f, 0.6f), 3, 1.3f) with
        {
            Spin = (-240, 240),
            Gravity = new Vector2(0, -2),
        }).Owner;
}
