/*
 * Sets a tower beside a track, with its trigger on the track itself. The root sits at the track
 * spot and faces away from the tower's side: with side 1 it faces right, so the negative x offsets
 * put the tower on the left and the jet between the two. When FireTower raises OnScorched, the
 * animator plays the blast and then returns to the pilot flame.
 */
using static Tarvo.Scenes.Particles;

namespace Tarvo.Scenes;

/// <summary>A brazier beside a track. Its dish shows what it turns balls into, and its pilot flame where.</summary>
/// <param name="side">1 for the balls' left, -1 for their right.</param>
public sealed class FireTowerTemplate(TrackSpot spot, int side, IReadOnlyList<SerializedBall> looks)
{
    private const float TRIGGER_RADIUS = 0.02f;
    private const float TOWER_X = -122;
    private const float NOZZLE_X = -86;
    private const float PILOT_SCALE = 0.62f;
    private const float BLAST_SCALE = 1.2f;
    private const float BLAST_TIME = 0.55f;
    private const float FLICKER_TIME = 0.5f;
    private const float FLAME_SPIN = -70;

    public SceneObject Build()
    {
        var root = new SceneObject("FireTower").At(spot.Point).Facing(-side * spot.Left);
        root.Add(Collider.Sphere(TRIGGER_RADIUS));
        root.AddChild("Heat").Scaled(1.3f).Shine("effects/glow", Depths.STANDING, Flame with { A = 0.7f });
        var tower = root.AddJoint("Tower", TOWER_X);
        tower.ShowUpright("hazards/fire-tower", Depths.STANDING);
        var jet = root.AddJoint("Jet", NOZZLE_X).Scaled(PILOT_SCALE);
        jet.AddChild("Tongue").Show("hazards/fire-tower-jet", Depths.OVER_BALLS);
        tower.AddChild("Flame").Emit(
            Depths.OVER_BALLS,
            Steady("hazards/fire-tower-flame", FLAME_SPIN),
            Stream("effects/spark", Flame, 8, (0.12f, 0.22f), 0.9f) with { Radius = (0.25f, 0.35f), Speed = (0.2f, 0.45f) });
        AddLooks(tower);

        var animator = root.Add(Flames());
        root.Add(new FireTower(looks)).OnScorched += () => animator.Play("blast");
        return root;
    }

    private static Animator Flames() => new(
        new AnimatorState(new AnimationClip(
            "pilot",
            FLICKER_TIME,
            new Curve("Tongue", Channel.ScaleX, (0, 1), (0.12f, 1.14f), (0.26f, 0.94f), (0.38f, 1.08f), (FLICKER_TIME, 1)),
            new Curve("Tongue", Channel.ScaleY, (0, 1), (0.17f, 0.86f), (0.33f, 1.1f), (FLICKER_TIME, 1))))
        { Loops = true },
        new AnimatorState(new AnimationClip("blast", BLAST_TIME, Flare("Jet", BLAST_SCALE / PILOT_SCALE), Flare("Flame", 1.35f)))
        { Next = "pilot" });

    /// <summary>
    /// The peak multiplies the scale the part was built with: the jet stands at 0.62, and 1.2 /
    /// 0.62 is about 1.94, which brings it to 1.2. Ending at 1 lets the pilot state take over
    /// without a jump.
    /// </summary>
    private static Curve Flare(string part, float peak) =>
        new(part, Channel.Scale, (0, 1), (0.07f, peak), (BLAST_TIME / 2, peak * 0.9f), (BLAST_TIME, 1));

    /// <summary>
    /// A special ball borrows the body picture that BallLooks uses, such as orbs/ghost-body.
    /// </summary>
    private static string PictureOf(SerializedBall look) => look.IsColorMaterial()
        ? BallLooks.Kind(look.BallColor).Icon.Name
        : $"orbs/{look.SpecialBallType.ToString().ToLowerInvariant()}-body";

    private void AddLooks(SceneObject tower)
    {
        var (spread, scale) = looks.Count == 1 ? (0f, 0.56f) : (17f, 0.4f);
        for (var i = 0; i < looks.Count; i++)
        {
            // Starts at the top and goes round clockwise in the tower's own axes: four looks stand
            // at (0, 17), (17, 0), (0, -17) and (-17, 0). A single look has no spread and stays in
            // the middle.
            var (sin, cos) = float.SinCosPi(2f * i / looks.Count);
            tower.AddJoint("Look", sin * spread, cos * spread).Scaled(scale).ShowUpright(PictureOf(looks[i]), Depths.OVER_BALLS);
        }
    }
}
