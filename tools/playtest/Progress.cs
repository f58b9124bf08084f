using System.Diagnostics;

namespace Tarvo.Playtest;

/// <summary>
/// Tells whoever waits on a long command what it does now and how far it has come. It writes on standard error, so
/// that the figures on standard output stay as they are.
/// </summary>
internal sealed class Progress(string command)
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    public void Say(string what) => Console.Error.WriteLine($"{command}, {_clock.Elapsed:m\\:ss} in: {what}");
}
