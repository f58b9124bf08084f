namespace Tarvo.Playtest;

/// <summary>What a player does and sees in the menus and on the ad cards.</summary>
public static class MenuSteps
{
    /// <summary>Longer than any fade of a menu or panel.</summary>
    public const double FADE = 0.4;

    private const double WHOLE_AD = 6;
    private const double GLIDE = 2;

    public static List<string> Texts() => Stage.FindAll<Label>().ConvertAll(label => label.Text);

    public static List<string> Pressable() => Sandbox.PressableButtons().ConvertAll(button => button.Owner.Name);

    /// <summary>Taps a button, and the same spot again a moment later, whatever lies there by then.</summary>
    public static void PressTwice(this Sandbox game, string name)
    {
        var spot = game.WaitFor(name);
        game.Tap(spot);
        game.Run(0.1);
        game.Tap(spot);
    }

    /// <summary>Turns the wheel in the middle of the screen, upward for positive notches, and lets the list settle.</summary>
    public static void Scroll(this Sandbox game, float notches)
    {
        game.Send(PointerPhase.Wheel, Screen.Bounds.Center, notches);
        game.Run(GLIDE);
    }

    public static void CollectReward(this Sandbox game)
    {
        game.Press("Box");
        game.PressTwice("Collect");
        game.Run(FADE);
    }

    public static void WatchAd(this Sandbox game)
    {
        game.Run(WHOLE_AD);
        game.Press("Done");
    }

    public static void SkipAd(this Sandbox game)
    {
        game.Press("Close");
        game.Run(0.1);
    }

    /// <summary>Closes the ad that the last step brought up, if the pacing rules let one through.</summary>
    public static void SkipAnyAd(this Sandbox game)
    {
        game.Run(FADE);
        while (Application.IsCovered)
            game.SkipAd();
    }
}
