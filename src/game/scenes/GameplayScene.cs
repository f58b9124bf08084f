using Tarvo.Platform.Outside;

namespace Tarvo.Scenes;

/// <summary>The scene that holds every manager and screen for the life of the game. Levels come and go beside them.</summary>
public static class GameplayScene
{
    public const int BUILD_INDEX = 1;

    /// <summary>
    /// The roots in waking order: the camera before the input that looks through it, the save system before whatever loads,
    /// and audio before the settings that set its volumes.
    /// </summary>
    public static IEnumerable<SceneObject> Build(GameData data, OutsideServices? services) =>
    [
        .. ServicesTemplate.Build(services),
        MainCamera(),
        AudioTemplate.Manager().Owner,
        EffectTemplates.Manager().Owner,
        Root(new SaveSystem(data.Settings, data.RunData, data.Inventory, data.Store, data.Tutorials, data.Daily)),
        Root(new SettingsManager(data.Settings)),
        Root(new ToolManager(data.Items.Pickables)),
        ChainTemplate.SpawnManager(data.RunData).Owner,
        ChainTemplate.BallManager(data.RunData).Owner,
        Root(new InputManager(data.RunData)),
        Root(new GameManager(data.RunData, data.LevelSet, data.Tutorials)),
        InterfaceLayout.Build(data),
    ];

    private static SceneObject MainCamera()
    {
        var root = new SceneObject("Camera");
        root.Transform.LocalPosition = new Vector3(0, 0, Depths.CAMERA);
        root.Add(new CameraSystem(root.Add(new Camera(CameraSystem.PLAY_SIZE))));
        return root;
    }

    private static SceneObject Root(Component manager) => new SceneObject(manager.GetType().Name).Add(manager).Owner;
}
