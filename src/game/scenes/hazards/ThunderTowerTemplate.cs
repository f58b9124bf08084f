/*
 * Builds a thunder tower from a list of world points. Build makes a child at each point, dresses
 * it as a coil, and hands the coils' transforms with a single line renderer to the ThunderTower
 * component, which works on them from then on.
 */
using static Tarvo.Scenes.Particles;

namespace Tarvo.Scenes;

/// <summary>A crackling coil at each anchor, and the lightning between them.</summary>
public sealed class ThunderTowerTemplate(IReadOnlyList<Vector2> anchors)
{
    /// <summary>
    /// Measured from the track to one coil. Left is a unit vector, so the pair from Across stands
    /// 1.7 apart.
    /// </summary>
    private const float DISTANCE_FROM_TRACK = 0.85f;
    private const float ZIGZAG_SPACING = 0.19f;

    private static readonly Color _violet = Color.Hex(0xa86bff);

    /// <summary>A coil on either side of a track.</summary>
    public static ThunderTowerTemplate Across(TrackSpot spot) =>
        new([spot.Point + spot.Left * DISTANCE_FROM_TRACK, spot.Point - spot.Left * DISTANCE_FROM_TRACK]);

    public SceneObject Build()
    {
        var root = new SceneObject("ThunderTower");
        // The root has not been moved from the origin, so the anchors' local offsets equal the
        // points passed in.
        var coils = root.AddAnchors(anchors);
        var line = root.Add(new LineRenderer(Figures.Light("hazards/lightning")) { DepthOffset = Depths.OVER_BALLS });
        coils.ForEach(coil => AddCoil(coil.Owner));
        root.Add(new ThunderTower(coils, line, ZIGZAG_SPACING));
        return root;
    }

    private static void AddCoil(SceneObject coil)
    {
        coil.AddChild("Glow").Scaled(1.7f).Shine("effects/glow", Depths.STANDING, _violet with { A = 0.6f });
        coil.ShowUpright("hazards/thunder-tower", Depths.STANDING);
        coil.Emit(
            Depths.OVER_BALLS,
            Stream("hazards/thunder-orb", Color.White, 6, (0.4f, 0.6f), 0.2f) with { Growth = 1.2f, Rotation = (0, 360) });
    }
}
