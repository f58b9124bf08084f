namespace Tarvo.Playtest;

/// <summary>Makes every claim in a game of its own, and says where it is: what kill runs as its child.</summary>
internal static class Claimer
{
    public const string COMMAND = "claim-loop";

    public const string BEGIN = "begin";
    public const string END = "end";

    /// <summary>Prints the data folder, then a line as each claim begins and ends.</summary>
    public static int Run(Arguments arguments)
    {
        arguments.End();

        using var game = Claims.Begin();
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
