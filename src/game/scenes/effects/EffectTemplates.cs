using static Tarvo.Scenes.Particles;

namespace Tarvo.Scenes;

/// <summary>
/// The effect manager and every effect. Callers place an effect where a ball is, so each is drawn nearer than it lies.
/// Most play on several neighbouring balls at once, and are tuned to look right as a group.
/// </summary>
public static partial class EffectTemplates
{
    private const float SCORE_TEXT = 42;

    public static EffectManager Manager() => new SceneObject("EffectManager").Add(new EffectManager(
        Pool(Eliminate),
        Pool(BombExplosion),
        Pool(BombExplosionCenter),
        Pool(BrushColor),
        Pool(Meteor),
        Pool(ChangeColor),
        Pool(GhostExplosion),
        new BonusTextPoolSO(new BonusTextFactorySO(Score)),
        Hammer));

    private static ParticleSystemPoolSO Pool(Func<ParticleSystem> template) => new(new ParticleSystemFactorySO(template));

    private static ParticleSystem Effect(string name, params ParticleSettings[] layers) =>
        new SceneObject(name).Emit(Depths.EFFECTS, layers);

    private static ParticleSystem Eliminate() => Effect(
        "Eliminate",
        Flash(Theme.Gold, 1.6f, 0.35f).Accented(),
        Swell("effects/ring", Theme.Gold, 0.55f, 1.35f, 0.35f).Accented(),
        Streaks(Theme.Gold, 5, 1, 0.3f).Accented(),
        Debris("effects/shard", Theme.Gold, 8, 1, 0.65f).Accented() with { Size = (0.14f, 0.27f) },
        Flash(Color.White, 0.8f, 0.14f),
        Spray("effects/spark", Theme.Cream, 4, (0.18f, 0.34f), 0.9f, 0.55f) with { Gravity = new Vector2(0, -1.2f) });

    // In front of the blast's centre, which plays at the same balls.
    private static ParticleSystem BombExplosion() => new SceneObject("BombExplosion").Emit(
        Depths.EFFECTS - 0.1f,
        FireCloud(1, (0.65f, 0.85f), 0.2f, 0.26f) with { EndColor = Flame },
        FireCloud(3, (0.45f, 0.7f), 0.85f, 0.45f) with { EndColor = Ember, FadeOut = 0.75f, IsAdditive = true },
        Streaks(Theme.Gold, 4, 1.7f, 0.3f),
        Debris("effects/shard", Theme.Cream, 6, 1.8f, 0.75f).Accented(),
        Spray("effects/spark", Flame, 5, (0.2f, 0.4f), 1.5f, 0.75f) with { Gravity = new Vector2(0, -2.5f) });

    private static ParticleSettings FireCloud(int count, Between size, float reach, float seconds) =>
        Smoke(Color.White, count, reach, seconds) with
        {
            Sprite = Assets.Sprite("effects/blast"),
            Size = size,
            FadeIn = 0,
            FadeOut = 0.45f,
        };

    private static ParticleSystem BombExplosionCenter() => Effect(
        "BombExplosionCenter",
        Smoke(Soot, 5, 1.2f, 0.85f),
        Flash(Ember with { A = 0.45f }, 4.4f, 0.4f));

    private static ParticleSystem BrushColor() => Effect(
        "BrushColor",
        Flash(Color.White, 0.9f, 0.15f),
        Swell("effects/ring", Color.White with { A = 0.5f }, 0.5f, 1.1f, 0.35f),
        Paint(BallColor.Red),
        Paint(BallColor.Yellow),
        Paint(BallColor.Blue),
        Spray("effects/star", Color.White, 3, (0.15f, 0.25f), 0.6f, 0.55f) with { Spin = (-200, 200) });

    private static ParticleSettings Paint(BallColor color) =>
        Spray("effects/droplet", Palette.BallColorToColor(color), 3, (0.17f, 0.28f), 1, 0.5f).AsPaint();

    // Faint in the middle: in a tunnel it plays on every ball in turn, and their colours must still show.
    private static ParticleSystem ChangeColor() => Effect(
        "ChangeColor",
        Flash(Color.White with { A = 0.45f }, 0.9f, 0.18f),
        Swell("effects/ring", Frost with { A = 0.7f }, 1.1f, 0.6f, 0.3f) with { FadeIn = 0.3f },
        Spray("effects/spark", Frost, 4, (0.16f, 0.28f), 0.4f, 0.45f) with { Radius = (0.25f, 0.3f) });

    private static ParticleSystem GhostExplosion() => Effect(
        "GhostExplosion",
        Smoke(Spirit with { A = 0.5f }, 6, 0.55f, 0.7f),
        Flash(Spirit, 1.6f, 0.3f),
        Swell("orbs/ghost-halo", Color.White, 0.9f, 2, 0.5f) with { Spin = 360 },
        Spray("effects/spark", Spirit, 8, (0.2f, 0.35f), 0.8f, 0.8f) with { Gravity = new Vector2(0, 2.5f) });

    // It is turned so that its x axis points the way it falls.
    private static ParticleSystem Meteor() => Effect(
        "Meteor",
        Stream("effects/smoke", Soot, 40, (0.7f, 1.1f), 0.4f) with { Direction = 180, Speed = (9, 14), IsAdditive = false },
        Stream("effects/glow", Flame, 80, (1.1f, 1.7f), 0.3f) with { Direction = (177, 183), Speed = (9, 17), EndColor = Ember },
        Steady("effects/meteor") with { Size = 3.8f },
        Stream("effects/spark", Theme.Gold, 70, (0.2f, 0.45f), 0.35f) with { Direction = (165, 195), Speed = (5, 13) });

    // Neighbours' scores start side by side, so they grow only as they rise apart.
    private static BonusText Score()
    {
        var root = new SceneObject("BonusText");
        var label = root.AddChild("Pop").AddChild("Label")
            .Add(new TextRenderer(SCORE_TEXT) { Color = Theme.Cream, Outline = Theme.Ink, DepthOffset = Depths.EFFECTS });
        var pop = new Curve("Pop", Channel.Scale, (0, 0.45f), (0.3f, 1), (0.75f, 0.95f), (BonusText.DURATION, 0));
        root.Add(new Animator(new AnimatorState(new AnimationClip("pop", BonusText.DURATION, pop))));
        return root.Add(new BonusText(label, GameplayLayout.Field));
    }
}
