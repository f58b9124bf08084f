using Tarvo.Platform.Outside;
using Tarvo.Scenes;

namespace Tarvo;

/// <summary>The game's entry point, for a host that has an engine running.</summary>
public static class TarvoGame
{
    private static readonly PerRun<GameData> _data = new(() => new GameData());

    /// <summary>The data of this run, read when the gameplay scene is built.</summary>
    public static GameData Data => _data.Value;

    /// <param name="services">Stands in for the local providers of ads, analytics and the like.</param>
    public static void Start(OutsideServices? services = null)
    {
        var gameplay = new Scene(GameplayScene.BUILD_INDEX, () => GameplayScene.Build(Data, services));
        Stage.Load(new Scene(Initializer.BOOT_SCENE, () => [BootScene.Build(new GameSceneSO(gameplay))]));
    }
}
