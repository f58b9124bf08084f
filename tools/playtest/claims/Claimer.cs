namespace Tarvo.Playtest;

/// <summary>Makes every claim in a game of its own, and says where it is: what kill runs as its child.</summary>
internal static class Claimer
{
    public const string COMMAND = "claim-loop";

    public const string BEGIN = "begin";
    public const string END = "end";

    /// <summary>
    /// Prints the data folder, then a line as each claim begins and ends. On the folder of another game, as it stands,
    /// if one is named; else on a first state of its own.
    /// </summary>
    public static int Run(Arguments arguments)
    {
        var folder = arguments.Option("on");
        arguments.End();

        using var game = folder is null ? Claims.Begin() : Claims.BeginOn(folder);
        Console.WriteLine(game.DataFolder);
        for (var claim = 0; claim < Claims.All.Count; claim++)
        {
            Console.WriteLine($"{BEGIN} {claim}");
            Claims.All[claim].Make(game);
            Console.WriteLine($"{END} {claim}");
        }

        return 0;
    }
}
