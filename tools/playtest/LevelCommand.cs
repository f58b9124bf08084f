/*
 * Plays one level in a windowless sandbox with a bot for the given time, then saves the last frame
 * and prints the length of each track.
 */
namespace Tarvo.Playtest;

/// <summary>Photographs a level some seconds after play control, with no shot fired or played by the careful bot.</summary>
internal static class LevelCommand
{
    public const string USAGE = "N [--seconds S] [--bot] FILE.png";

    private const double USUAL_SECONDS = 8;

    public static int Run(Arguments arguments)
    {
        var seconds = arguments.Option("seconds", USUAL_SECONDS);
        var skill = arguments.Flag("bot") ? Skill.Careful : Skill.Idle;
        var id = arguments.Next<int>("level number");
        var file = arguments.Next("picture file");
        arguments.End();

        using var game = GameSandbox.Started();
        // The upper bound comes from the started game's data, so this check waits for the sandbox.
        // The exception disposes it on the way to Program.Main, which prints the usage and returns
        // 2, whereas unreadable level data returns 1 below.
        if (id < 1 || id > game.Data.LevelSet.Count)
            throw new UsageException($"The levels are 1 to {game.Data.LevelSet.Count}.");

        try
        {
            game.StartLevel(id);
        }
        catch (InvalidDataException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }

        new Bot(game, skill, game.Seed).Play(seconds);
        game.SavePicture(file);
        foreach (var track in game.Level.PathCreators)
            Console.WriteLine($"Track of length {track.Length:F1}");
        return 0;
    }
}
