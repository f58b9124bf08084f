namespace Tarvo.Playtest;

/// <summary>
/// When the game is at rest in its main menu, whatever it has made since its start must be gone, idle in a pool,
/// or still in the hands of something that was there from the start.
/// </summary>
internal sealed class LeakCheck
{
    /// <summary>More than any screen lists. It catches a list that keeps all it was ever given.</summary>
    private const int MOST_SIBLINGS = 24;

    private readonly HashSet<SceneObject> _original = [.. AllObjects()];

    public void Check()
    {
        if (Stage.Find<Ball>() is { } ball)
            throw new FaultException($"The {ball.BallColor} ball at {ball.Transform.Position} has outlived its level.");

        var (held, pooled) = FindHolders();
        var made = AllObjects().Where(candidate => !_original.Contains(candidate)).ToList();
        if (made.Find(candidate => !held.Contains(TopOf(candidate))) is { } leaked)
            throw new FaultException($"Nothing holds the object {leaked.Transform.Path()}, and it was not destroyed.");

        var families = made.Where(each => !pooled.Contains(TopOf(each))).GroupBy(each => each.Transform.Parent);
        if (families.FirstOrDefault(family => family.Count() > MOST_SIBLINGS) is { } heap)
            throw new FaultException($"{heap.Count()} objects have piled up beside {heap.Last().Transform.Path()}.");
    }

    private static IEnumerable<SceneObject> AllObjects() => Stage.Roots.SelectMany(TreeOf);

    private static IEnumerable<SceneObject> TreeOf(SceneObject root) =>
        root.Transform.Children.SelectMany(child => TreeOf(child.Owner)).Prepend(root);

    private (HashSet<SceneObject> Held, HashSet<SceneObject> Pooled) FindHolders()
    {
        HashSet<SceneObject> held = [], pooled = [];
        var holders = _original.Where(original => original.Exists).SelectMany(original => original.Components);
        ObjectGraph.Walk(holders, (field, value) =>
        {
            if ((value as SceneObject ?? (value as Component)?.Owner ?? (value as Transform)?.Owner) is not { } target)
                return;

            held.Add(TopOf(target));
            if (field.DeclaringType!.Name == typeof(ComponentPool<>).Name)
                pooled.Add(TopOf(target));
        });
        return (held, pooled);
    }

    /// <summary>The root of the tree that an object was made with.</summary>
    private SceneObject TopOf(SceneObject made) =>
        made.Transform.Parent?.Owner is { } parent && !_original.Contains(parent) ? TopOf(parent) : made;
}
