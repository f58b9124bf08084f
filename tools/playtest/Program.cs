namespace Tarvo.Playtest;

/// <summary>The playtest tool: the first argument names a command, which gets the rest.</summary>
internal static class Program
{
    private const int MISUSE = 2;

    private static readonly Dictionary<string, (string Usage, Func<Arguments, int> Run)> _commands = new()
    {
        ["level"] = (LevelCommand.USAGE, LevelCommand.Run),
        ["shots"] = (ShotsCommand.USAGE, ShotsCommand.Run),
        ["kill"] = (KillCommand.USAGE, KillCommand.Run),
        [Saver.COMMAND] = (Saver.USAGE, Saver.Run),
    };

    private static int Main(string[] args)
    {
        try
        {
            return args is [var name, .. var rest] && _commands.TryGetValue(name, out var command)
                ? command.Run(new Arguments(rest))
                : throw new UsageException("Name one of the commands.");
        }
        catch (UsageException exception)
        {
            Console.Error.WriteLine(exception.Message);
            foreach (var (name, command) in _commands)
                Console.Error.WriteLine($"  {name} {command.Usage}");
            return MISUSE;
        }
    }
}
