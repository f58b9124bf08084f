namespace Tarvo.Scenes;

/// <summary>The first scene: a cover, and the initializer that loads the game behind it.</summary>
public static class BootScene
{
    public static SceneObject Build(GameSceneSO gameplay)
    {
        var canvas = Canvas.OnScreen("Boot", CanvasOrder.BOOT_COVER);
        canvas.Owner.Add(new Initializer(gameplay, LoadingLayout.Build(canvas)));
        return canvas.Owner;
    }
}
