namespace Tarvo.Scenes;

/// <summary>
/// The shape of one track: a smooth curve through anchors, which dives underground beneath one arch and comes up
/// beneath the next. Distances are measured on the ground; the balls' <see cref="Path"/> is longer by its dives.
/// </summary>
public sealed class Track
{
    /// <summary>How far an arch reaches behind its mouth.</summary>
    public const float ARCH_LENGTH = 0.7f;

    // An orb is wholly under an arch only between these distances from its mouth. The dive is all but a shaft, so the
    // balls on their way down stand one above the other out of sight, and those in the open keep their pace and spacing.
    private const float DIVE_START = 0.32f;
    private const float DIVE_END = 0.41f;

    private const float SAMPLE_STEP = 0.01f;
    private const float CLOSEST_ANCHORS = 0.1f;

    private static readonly Dictionary<string, bool> _goesInByMark = new() { ["in"] = true, ["out"] = false };

    private Track(VertexPath ground, List<Arch> arches)
    {
        Ground = ground;
        Arches = arches;
        var points = Sample(0, ground.Length, SAMPLE_STEP).Select(at => ground.PointAt(at) with { Z = DepthAt(at) });
        Path = new VertexPath([.. points]);
    }

    /// <summary>The curve as the player sees it.</summary>
    public VertexPath Ground { get; }

    /// <summary>The curve that the balls follow.</summary>
    public VertexPath Path { get; }

    /// <summary>In order along the track, leading in and out by turns.</summary>
    public IReadOnlyList<Arch> Arches { get; }

    public bool StartsCovered => Arches is [{ GoesIn: false }, ..];

    /// <summary>Reads a list of [x, y], among which [x, y, "in"] and [x, y, "out"] are the mouths of arches.</summary>
    public static Track Read(ContentNode node)
    {
        var anchors = node.List(ReadAnchor, atLeast: 2);
        foreach (var (before, anchor) in anchors.Zip(anchors.Skip(1)))
        {
            var distance = Vector3.Distance(before.Point, anchor.Point);
            anchor.Node.Expect(distance >= CLOSEST_ANCHORS, "a point apart from the one before");
        }

        // A track that comes out of an arch begins at the back of it.
        if (anchors[0] is { GoesIn: false } first)
        {
            var backward = (first.Point - anchors[1].Point).Unit();
            anchors.Insert(0, new Anchor(node, first.Point + backward * (DIVE_END + CLOSEST_ANCHORS), null));
        }

        var controlPoints = BezierPath.Through(anchors.ConvertAll(anchor => anchor.Point));
        var ground = new BezierPath(controlPoints).Path;
        var arches = PlaceArches(anchors, controlPoints);
        node.Expect(arches is not [.., { GoesIn: true }], "an \"out\" after the last \"in\"");
        node.Expect(OpenLength(arches, ground.Length) >= CLOSEST_ANCHORS / 2, "a stretch in the open, where shots can reach");
        return new Track(ground, arches);
    }

    /// <summary>Distances from one to another, both included, evenly spread and at most a step apart.</summary>
    public static IEnumerable<float> Sample(float from, float to, float step)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling((to - from) / step));
        return Enumerable.Range(0, steps).Select(i => float.Lerp(from, to, (float)i / steps)).Append(to);
    }

    private static Anchor ReadAnchor(ContentNode node) => node.List(item => item) switch
    {
        [_, _] => new Anchor(node, node.Point().WithZ(Depths.PLAY), null),
        [var x, var y, var mark] => new Anchor(node, new Vector3(x.Float(), y.Float(), Depths.PLAY), mark.OneOf(_goesInByMark)),
        _ => throw node.Error("expected [x, y], [x, y, \"in\"] or [x, y, \"out\"]"),
    };

    private static List<Arch> PlaceArches(List<Anchor> anchors, List<Vector3> controlPoints)
    {
        List<Arch> arches = [];
        for (var i = 0; i < anchors.Count; i++)
        {
            if (anchors[i] is not { GoesIn: { } goesIn, Node: var node })
                continue;

            var arch = new Arch(i == 0 ? 0 : new BezierPath(controlPoints[..(3 * i + 1)]).Length, goesIn);
            if (arches is [.., var before])
            {
                node.Expect(goesIn != before.GoesIn, "\"in\" and \"out\" by turns");
                node.Expect(goesIn || arch.Mouth - before.Mouth >= 2 * ARCH_LENGTH, "room for two arches since the \"in\"");
            }

            arches.Add(arch);
        }

        return arches;
    }

    /// <summary>How much of the ground lies in the open: up to each "in", from each "out", and from the start.</summary>
    private static float OpenLength(List<Arch> arches, float length)
    {
        var (total, from) = (0f, 0f);
        foreach (var arch in arches)
        {
            if (arch.GoesIn)
                total += arch.Mouth - from;
            from = arch.Mouth;
        }

        // The last arch lets the track out, so it ends in the open.
        return total + length - from;
    }

    private float DepthAt(float distance)
    {
        var sunk = StartsCovered ? 1f : 0;
        foreach (var arch in Arches)
        {
            var behindMouth = (distance - arch.Mouth) * arch.Inward;
            var dive = Math.Clamp((behindMouth - DIVE_START) / (DIVE_END - DIVE_START), 0, 1);
            sunk += arch.GoesIn ? dive : dive - 1;
        }

        return float.Lerp(Depths.PLAY, Depths.UNDERGROUND, sunk);
    }

    /// <summary>An arch whose mouth lies that far along the track.</summary>
    public readonly record struct Arch(float Mouth, bool GoesIn)
    {
        /// <summary>The way along the track that leads under the arch: 1 or -1.</summary>
        public float Inward => GoesIn ? 1 : -1;
    }

    private sealed record Anchor(ContentNode Node, Vector3 Point, bool? GoesIn);
}
