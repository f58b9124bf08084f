using System.Diagnostics;

namespace Tarvo.Playtest;

/// <summary>The playtest tool: the first argument names a command, which gets the rest.</summary>
internal static class Program
{
    private const int MISUSE = 2;

    private static readonly Dictionary<string, (string Usage, Func<Arguments, int> Run)> _commands = new()
    {
        ["level"] = (LevelCommand.USAGE, LevelCommand.Run),
        ["shots"] = (ShotsCommand.USAGE, ShotsCommand.Run),
        ["campaign"] = (CampaignCommand.USAGE, CampaignCommand.Run),
        ["bench"] = (BenchCommand.USAGE, BenchCommand.Run),
        ["monkey"] = (MonkeyCommand.USAGE, MonkeyCommand.Run),
        ["kill"] = (KillCommand.USAGE, KillCommand.Run),
    };

    // The commands that the tool starts on itself, in processes of their own; no person needs to know them.
    private static readonly Dictionary<string, Func<Arguments, int>> _children = new()
    {
        [Launch.COMMAND] = Launch.Serve,
        [WindowCost.COMMAND] = WindowCost.Serve,
        [Saver.COMMAND] = Saver.Run,
        [Claimer.COMMAND] = Claimer.Run,
        [AttemptPool.COMMAND] = AttemptPool.Serve,
        [MonkeyCommand.CHILD_COMMAND] = MonkeyCommand.Serve,
    };

    /// <summary>Runs a command of this tool in a process of its own, with its input and output in the caller's hands.</summary>
    public static Process StartChild(params string[] words) => StartChildOf(Self, words);

    /// <summary>As <see cref="StartChild(string[])"/>, of another build of this tool.</summary>
    public static Process StartChildOf(string program, params string[] words)
    {
        var start = new ProcessStartInfo(program, words) { RedirectStandardInput = true, RedirectStandardOutput = true };
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
    }

    /// <summary>The program of this tool.</summary>
    public static string Self =>
        Path.ChangeExtension(typeof(Program).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);

    private static int Main(string[] args)
    {
        try
        {
            return args is [var name, .. var rest] && Find(name) is { } run
                ? run(new Arguments(rest))
                : throw new UsageException("Name one of the commands.");
        }
        catch (UsageException exception)
        {
            Console.Error.WriteLine(exception.Message);
            foreach (var (name, command) in _commands)
                Console.Error.WriteLine($"  {name} {command.Usage}");
            return MISUSE;
        }
        catch (DataFolderInUseException exception)
        {
            // As the game itself says it, for a child that kill starts on a folder that another game owns.
            Console.Error.WriteLine($"Tarvo cannot run: {exception.Message}");
            return 1;
        }
    }

    private static Func<Arguments, int>? Find(string name) =>
        _commands.TryGetValue(name, out var command) ? command.Run : _children.GetValueOrDefault(name);
}
