/*
 * Presses one way out at a time, 0.3 s of game time apart, until none is left, no level is current
 * and Play can be pressed, or throws after 45 s.
 */
namespace Tarvo.Playtest;

/// <summary>Takes the game from wherever it is to its main menu, by the buttons that lead out.</summary>
internal static class WayHome
{
    private const double PATIENCE = 45;
    private const double SECONDS_BETWEEN_LOOKS = 0.3;

    /// <summary>By name, the most direct first.</summary>
    private static readonly string[] _waysOut =
        ["Done", "Cancel", "Close", "Quit", "Home", "Give up", "Back", "Collect", "Box", LevelSteps.TUTORIAL_TARGET, "Pause"];

    public static void Go(WatchedGame game, Action<Button> press)
    {
        for (var deadline = game.SecondsPlayed + PATIENCE; game.SecondsPlayed < deadline; game.Run(SECONDS_BETWEEN_LOOKS))
        {
            // The order of the names decides, not that of the buttons: with Close and Pause both
            // there, Close is pressed. Play is looked for only when no way out is left.
            var buttons = Sandbox.PressableButtons();
            if (_waysOut.SelectMany(name => buttons.Where(button => button.Owner.Name == name)).FirstOrDefault() is { } wayOut)
                press(wayOut);
            else if (game.Data.RunData.CurrentLevel is null && buttons.Exists(button => button.Owner.Name == "Play"))
                return;
        }

        var names = Sandbox.PressableButtons().Select(button => button.Transform.Path()).DefaultIfEmpty("nothing");
        throw new FaultException($"No way back to the main menu in {PATIENCE} s. Left to press: {string.Join(", ", names)}.");
    }
}
