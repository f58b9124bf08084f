namespace Tarvo.Scenes;

/// <summary>Sets hazards and bosses down on the field, in world units.</summary>
public static class Placing
{
    public static SceneObject At(this SceneObject target, Vector2 point)
    {
        target.Transform.LocalPosition = point.WithZ(Depths.PLAY);
        return target;
    }

    /// <summary>Turns the object's x axis along a direction.</summary>
    public static SceneObject Facing(this SceneObject target, Vector2 direction)
    {
        target.Transform.LocalRotation = Rotations.Facing(direction);
        return target;
    }

    /// <summary>A child at each of these points of the world, wherever the parent stands.</summary>
    public static List<Transform> AddAnchors(this SceneObject parent, IEnumerable<Vector2> points) =>
        [.. points.Select(point => parent.AddChild("Anchor").At(point - parent.Transform.Position.XY()).Transform)];
}
