using static Tarvo.Scenes.Particles;

namespace Tarvo.Scenes;

/// <summary>
/// The effect manager and every effect. Callers place an effect where a ball is, so each is drawn nearer than it lies.
/// Most play on several neighbouring balls at once, and are tuned to look right as a group.
/// </summary>
public static partial class EffectTemplates
{
    private const float SCORE_TEXT = 50;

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
        Flash(Theme.Gold, 1.3f, 0.25f),
        Flash(Color.White, 0.7f, 0.12f),
        Swell("effects/ring", Theme.Gold, 0.5f, 1.3f, 0.35f),
        Debris("effects/shard", Theme.Cream, 5, 0.7f, 0.5f),
        Streaks(Theme.Gold, 6, 0.85f, 0.3f),
        Spray("effects/spark", Theme.Gold, 7, (0.25f, 0.45f), 0.85f, 0.6f) with { Gravity = new Vector2(0, -1.2f) });

    // In front of the blast's centre, which plays at the same balls.
    private static ParticleSystem BombExplosion() => new SceneObject("BombExplosion").Emit(
        Depths.EFFECTS - 0.1f,
        Spray("effects/blast", Color.White, 3, (0.35f, 0.7f), 0.55f, 0.4f) with
        {
            Growth = 1.9f,
            Rotation = (0, 360),
            EndColor = Flame,
            IsAdditive = false,
        },
        Flash(Theme.Gold, 1.4f, 0.2f),
        Streaks(Theme.Gold, 6, 1.5f, 0.35f),
        Spray("effects/spark", Flame, 7, (0.2f, 0.4f), 1.4f, 0.75f) with { Gravity = new Vector2(0, -2.5f) });

    private static ParticleSystem BombExplosionCenter() => Effect(
        "BombExplosionCenter",
        Smoke(Soot, 4, 0.9f, 0.85f),
        Flash(Ember with { A = 0.5f }, 3.4f, 0.4f),
        Swell("effects/shockwave", Flame with { A = 0.3f }, 0.8f, 3.2f, 0.4f),
        Debris("effects/shard", Color.Hex(0x8d7a92), 4, 1.5f, 0.7f));

    private static ParticleSystem BrushColor() => Effect(
        "BrushColor",
        Flash(Color.White, 0.9f, 0.15f),
        Swell("effects/ring", Color.White with { A = 0.5f }, 0.5f, 1.1f, 0.35f),
        Paint(BallColor.Red),
        Paint(BallColor.Yellow),
        Paint(BallColor.Blue),
        Spray("effects/star", Color.White, 3, (0.15f, 0.25f), 0.6f, 0.55f) with { Spin = (-200, 200) });

    // A droplet's tip is its top, and trails behind it.
    private static ParticleSettings Paint(BallColor color) =>
        Spray("effects/droplet", Palette.BallColorToColor(color), 3, (0.15f, 0.24f), 0.85f, 0.5f) with
        {
            FacesDirection = true,
            Rotation = 90,
            IsAdditive = false,
        };

    private static ParticleSystem ChangeColor() => Effect(
        "ChangeColor",
        Flash(Color.White, 1, 0.25f),
        Swell("effects/ring", Frost, 1.1f, 0.55f, 0.3f) with { FadeIn = 0.3f },
        Spray("effects/spark", Frost, 6, (0.2f, 0.35f), 0.45f, 0.45f));

    private static ParticleSystem GhostExplosion() => Effect(
        "GhostExplosion",
        Smoke(Spirit with { A = 0.5f }, 6, 0.55f, 0.7f),
        Flash(Spirit, 1.6f, 0.3f),
        Swell("orbs/ghost-halo", Color.White, 0.9f, 2, 0.5f) with { Spin = 360 },
        Spray("effects/spark", Spirit, 8, (0.2f, 0.35f), 0.8f, 0.8f) with { Gravity = new Vector2(0, 2.5f) });

    // It is turned so that its x axis points the way it falls.
    private static ParticleSystem Meteor() => Effect(
        "Meteor",
        Stream("effects/smoke", Soot, 30, (0.5f, 0.8f), 0.35f) with { Direction = 180, Speed = (7, 10), IsAdditive = false },
        Stream("effects/glow", Flame, 70, (0.8f, 1.3f), 0.25f) with { Direction = (175, 185), Speed = (7, 12), EndColor = Ember },
        Steady("effects/meteor") with { Size = 3 },
        Stream("effects/spark", Theme.Gold, 60, (0.2f, 0.4f), 0.3f) with { Direction = (162, 198), Speed = (4, 9) });

    // Neighbours' scores start side by side, so they grow only as they rise apart.
    private static BonusText Score()
    {
        var root = new SceneObject("BonusText");
        var label = root.AddChild("Pop").AddChild("Label")
            .Add(new TextRenderer(SCORE_TEXT) { Color = Theme.Cream, Outline = Theme.Ink, DepthOffset = Depths.EFFECTS });
        var pop = new Curve("Pop", Channel.Scale, (0, 0.5f), (0.35f, 1), (0.8f, 0.95f), (BonusText.DURATION, 0));
        root.Add(new Animator(new AnimatorState(new AnimationClip("pop", BonusText.DURATION, pop))));
        return root.Add(new BonusText(label));
    }
}
