namespace Tarvo.Platform.Objects;

/// <summary>A scene that can be loaded: its index in the build, and the function that builds its root objects in order.</summary>
public sealed class Scene(int buildIndex, Func<IEnumerable<SceneObject>> build)
{
    public int BuildIndex => buildIndex;

    internal List<SceneObject> Build() => [.. build()];
}
