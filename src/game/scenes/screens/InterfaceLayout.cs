/*
 * Builds every screen onto one canvas and registers them with UIManager. The order of the Build
 * calls is the order of drawing, so the menus cover the level, the popups cover the store, and the
 * loading cover lies over them all.
 */
namespace Tarvo.Scenes;

/// <summary>The canvas with every screen on it, each drawn over the ones before it.</summary>
public static class InterfaceLayout
{
    public static SceneObject Build(GameData data)
    {
        var canvas = Canvas.OnScreen("Interface", CanvasOrder.SCREENS);
        // Added first, so it lies beneath the screens; it stays hidden here and is handed to
        // ScreenEffect below.
        var frost = canvas.Plate("ui/frost", Screen.WIDTH, Screen.HEIGHT).Hidden();
        var gameplay = GameplayLayout.Build(canvas, data);
        var tutorial = TutorialLayout.Build(canvas);

        var mainMenu = MainMenuLayout.Build(canvas, data);
        var levelList = LevelListLayout.Build(canvas, data);
        var settings = SettingsLayout.Build(canvas, data);

        var pause = PauseLayout.Build(canvas);
        var revive = ContinueLayout.Build(canvas);
        var fail = FailLayout.Build(canvas, data);
        var completed = CompletedLayout.Build(canvas, data);

        var store = StoreLayout.Build(canvas, data);
        var popups = PopupLayout.Build(canvas, data);
        var loading = LoadingLayout.Build(canvas);

        canvas.Owner.Add(new ScreenEffect(frost));
        // Comes last because it needs every screen. Its arguments follow the constructor's order,
        // not the drawing order, so restacking a screen means moving its Build call.
        canvas.Owner.Add(new UIManager(
            mainMenu, levelList, gameplay, pause, settings, revive, fail, store, popups, tutorial, completed, loading));
        return canvas.Owner;
    }
}
