namespace Tarvo.Playtest;

internal static class TransformPaths
{
    /// <summary>The names of an object's parents and its own, for a report.</summary>
    public static string Path(this Transform transform) =>
        transform.Parent is { } parent ? $"{parent.Path()}/{transform.Owner.Name}" : transform.Owner.Name;
}
