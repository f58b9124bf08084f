namespace Tarvo.Flow;

/// <summary>The boot scene's one job: to load the gameplay scene behind a cover, and then to go.</summary>
public sealed class Initializer(GameSceneSO gameplayScene, UILoadingScreen loadingScreen) : Component
{
    public const int BOOT_SCENE = 0;

    /// <summary>Logged once the cover has gone, which tells anyone timing a start where it ends.</summary>
    public const string STARTED = "The start is over: the main menu takes clicks.";

    private readonly GameSceneSO _gameplayScene = gameplayScene;
    private readonly UILoadingScreen _loadingScreen = loadingScreen;

    protected override void OnStart() => Boot().Forget();

    private async LoopTask Boot()
    {
        _loadingScreen.Owner.SetActive(true);
        _loadingScreen.FullShow();
        await Stage.LoadAdditive(_gameplayScene.SceneReference);
        await _loadingScreen.FadeOut();
        Stage.Unload(BOOT_SCENE);
        Log.Info(STARTED);
    }
}
