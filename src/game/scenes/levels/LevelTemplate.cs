namespace Tarvo.Scenes;

/// <summary>What a level file places on the field, ready to be built for each attempt.</summary>
public sealed class LevelTemplate(
    string region,
    Vector2 shooterPlace,
    IReadOnlyList<Track> tracks,
    IReadOnlyList<Func<SceneObject>> hazards,
    Func<Destructable>? boss)
{
    // A shot is taken back when it and its trail are out of sight. One fired outward from the very edge must start inside.
    private const float BOUND_MARGIN = 0.7f;
    private const float SHARED_FURNACE_REACH = 0.5f;

    /// <summary>Half the size of the bound, centred on the field: a shot that leaves it is taken back.</summary>
    public static Vector2 ShotReach => Screen.Size / Screen.HEIGHT * CameraSystem.PLAY_SIZE + new Vector2(BOUND_MARGIN);

    public Level Build()
    {
        var root = new SceneObject("Level");
        var background = root.AddChild("Background", new Vector3(0, 0, Depths.BACKGROUND)).Add(new SpriteRenderer { IsStill = true });
        Adopt(root, WeatherTemplate.Build(region));
        AddBound(root);
        var curves = tracks.Select(track => Adopt(root, TrackTemplate.Build(track, region))).ToList();
        AddFurnaces(root);
        var shooter = Place(root, ShooterTemplate.Build(), shooterPlace);
        foreach (var hazard in hazards)
            hazard().Transform.SetParent(root.Transform);
        return root.Add(new Level(shooter, boss is null ? null : Adopt(root, boss()), curves, TrackTemplate.Drawer, background));
    }

    private static void AddBound(SceneObject root)
    {
        // The camera must be inside: a ray ignores the colliders that it starts in, and the tap on the shooter is a ray.
        var depth = 2 * (MathF.Abs(Depths.CAMERA) + BOUND_MARGIN);
        var bound = root.AddChild("Bound");
        bound.Tag = Tags.Bound;
        bound.Add(Collider.Box((2 * ShotReach).WithZ(depth)));
        bound.Add(new Bound());
    }

    private static T Adopt<T>(SceneObject root, T built) where T : Component
    {
        built.Transform.SetParent(root.Transform);
        return built;
    }

    /// <summary>Moves a template over the field and leaves it the depth that it has chosen.</summary>
    private static T Place<T>(SceneObject root, T built, Vector2 place) where T : Component
    {
        built.Transform.LocalPosition = place.WithZ(built.Transform.LocalPosition.Z);
        return Adopt(root, built);
    }

    private void AddFurnaces(SceneObject root)
    {
        List<Vector2> places = [];
        foreach (var end in tracks.Select(track => track.Ground.End.XY()))
        {
            if (places.Exists(place => Vector2.Distance(place, end) < SHARED_FURNACE_REACH))
                continue;

            places.Add(end);
            Place(root, HoleTemplate.Build(), end);
        }
    }
}
