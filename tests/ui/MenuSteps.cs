namespace Tarvo.Tests;

/// <summary>What a player does and sees in the menus.</summary>
internal static class MenuSteps
{
    /// <summary>Longer than any fade of a menu or panel.</summary>
    public const double FADE = 0.4;

    public static List<string> Texts() => Stage.FindAll<Label>().ConvertAll(label => label.Text);

    public static List<string> Pressable() => Sandbox.PressableButtons().ConvertAll(button => button.Owner.Name);

    /// <summary>Taps a button, and the same spot again a moment later.</summary>
    public static void PressTwice(this Sandbox game, string name)
    {
        var spot = game.WaitFor(name);
        game.Tap(spot);
        game.Run(0.1);
        game.Tap(spot);
    }

    /// <summary>Runs until a button can be pressed, and returns where.</summary>
    public static Vector2 WaitFor(this Sandbox game, string name)
    {
        game.RunUntil(() => Pressable().Contains(name), description: $"the button \"{name}\" can be pressed");
        return Sandbox.CenterOf(Sandbox.PressableButtons().First(button => button.Owner.Name == name));
    }

    public static void CollectReward(this Sandbox game)
    {
        game.Press("Box");
        game.PressTwice("Collect");
        game.Run(FADE);
    }
}
