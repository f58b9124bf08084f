namespace Tarvo.Flow;

/// <summary>Names a scene without building it.</summary>
public sealed class GameSceneSO(Scene sceneReference)
{
    private readonly Scene _sceneReference = sceneReference;

    public Scene SceneReference => _sceneReference;
}
