using static Tarvo.Scenes.Particles;

namespace Tarvo.Scenes;

/// <summary>The furnace at the end of a track, whose iris opens and blazes as the chain comes near.</summary>
public static class HoleTemplate
{
    private const int IRIS_PICTURES = 8;
    private const float BEHIND = 0.05f;
    private const float BLAZE_SPIN = -150;

    // A stage is one percent of the track, and the iris should go on opening until the chain is almost there.
    private const int STAGES_PER_PICTURE = 2;

    public static Hole Build()
    {
        var root = new SceneObject("Furnace");
        root.ShowUpright("furnace/iris-0", Depths.STANDING);
        root.Emit(Depths.STANDING + BEHIND, Heat(0.5f, 0.8f, 2.6f, 2.5f));
        root.Emit(Depths.STANDING, Heat(0.45f, 0.8f, 0.7f, 2.5f));
        root.AddChild("Blaze").Add(new HoleBlaze()).Owner.Emit(Depths.OVER_BALLS, Steady("furnace/blaze", BLAZE_SPIN));
        var stages = Enumerable.Range(0, IRIS_PICTURES * STAGES_PER_PICTURE)
            .Select(stage => Assets.Sprite($"furnace/iris-{stage / STAGES_PER_PICTURE}"));
        return root.Add(new Hole(new HoleStateConfigSO([.. stages]), Fire(root)));
    }

    private static ParticleSettings Heat(float strength, float rate, float size, float seconds) =>
        Stream("furnace/glow", Color.White with { A = strength }, rate, size, seconds) with { Growth = 1.1f, FadeIn = 0.5f };

    private static ParticleSystem Fire(SceneObject root) => root.AddChild("Fire").Hidden().Emit(
        Depths.OVER_BALLS,
        Heat(0.16f, 5, 2.6f, 0.6f),
        Stream("effects/flame", Flame with { A = 0.7f }, 12, (0.25f, 0.4f), 0.55f) with
        {
            Radius = (0, 0.28f),
            Gravity = new Vector2(0, 3.5f),
            EndColor = Ember,
        },
        Stream("effects/spark", Theme.Gold, 10, (0.12f, 0.22f), 1) with
        {
            Radius = (0.1f, 0.3f),
            Speed = (0.2f, 0.6f),
            Gravity = new Vector2(0, 1.6f),
        });
}
