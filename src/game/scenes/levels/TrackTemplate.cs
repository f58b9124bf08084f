namespace Tarvo.Scenes;

/// <summary>A track's curve and what stands along it: arches, roofs, and the lead-in from outside the view.</summary>
public static class TrackTemplate
{
    // A roof lies between the ground and the roads, so that a road which crosses it passes over it.
    private const float ROOF_DEPTH = (Depths.ROAD + Depths.BACKGROUND) / 2;
    private const float ROOF_START = 0.45f;
    private const float ROOF_STEP = 0.05f;

    // Whole tiles, so that the pattern runs on into the road; enough to leave the widest view of the intro.
    private const int LEAD_IN_TILES = 6;

    public static Material Road(string region) => new(Assets.Sprite($"track/{region}-road"));

    public static PathDrawer Drawer()
    {
        var root = new SceneObject("Road");
        root.Transform.LocalPosition = new Vector3(0, 0, Depths.DRAWER);
        return root.Add(new PathDrawer(() => new SceneObject("Stretch").Add(new LineRenderer { IsStill = true })));
    }

    public static BezierPath Build(Track track, string region)
    {
        var root = new SceneObject("Track");
        var roof = new Material(Assets.Sprite($"track/{region}-cover"));
        if (!track.StartsCovered)
            AddLeadIn(root, track, Road(region), Depths.ROAD);
        else if (track.Arches[0].Mouth > Track.ARCH_LENGTH)
            AddLeadIn(root, track, roof, ROOF_DEPTH);

        var roofStart = 0f;
        foreach (var arch in track.Arches)
        {
            AddArch(root, track, arch, region);
            if (arch.GoesIn)
                roofStart = arch.Mouth + ROOF_START;
            else
                AddRoof(root, track, roofStart, arch.Mouth - ROOF_START, roof);
        }

        return root.Add(new BezierPath(track.Path));
    }

    private static void AddLeadIn(SceneObject root, Track track, Material material, float depth)
    {
        var start = track.Ground.PointAt(0) with { Z = depth };
        var reach = track.Ground.DirectionAt(0) * (LEAD_IN_TILES * material.Texture.WorldSize.X);
        root.AddChild("Lead-in").Add(new LineRenderer(material) { IsStill = true }).SetPositions([start - reach, start]);
    }

    private static void AddRoof(SceneObject root, Track track, float from, float to, Material material)
    {
        var points = Track.Sample(from, to, ROOF_STEP).Select(distance => track.Ground.PointAt(distance) with { Z = ROOF_DEPTH });
        root.AddChild("Roof").Add(new LineRenderer(material) { IsStill = true }).SetPositions([.. points]);
    }

    private static void AddArch(SceneObject root, Track track, Track.Arch arch, string region)
    {
        // Aimed at the dive rather than along the mouth's tangent, so that on a bend it still hides the orbs.
        var mouth = track.Ground.PointAt(arch.Mouth);
        var inward = track.Ground.PointAt(arch.Mouth + arch.Inward * ROOF_START) - mouth;
        root.AddChild("Arch").At(mouth.XY()).Facing(inward.XY()).Show($"track/{region}-arch", Depths.OVER_BALLS);
    }
}
