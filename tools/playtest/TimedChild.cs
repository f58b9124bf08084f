using System.Diagnostics;
using System.Text;

namespace Tarvo.Playtest;

/// <summary>
/// A child process whose every line and whose end are awaited for a limited time, so that a child that hangs ends the
/// run with the moment and the step at which it stopped, not with a wait that never ends.
/// </summary>
internal sealed class TimedChild : IDisposable
{
    private static readonly TimeSpan _limit = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly StringBuilder _errors = new();
    private long _lastLineAt;

    /// <summary>Starts this tool as a child, with the words of a command.</summary>
    public TimedChild(params string[] words)
    {
        var start = new ProcessStartInfo(Program.Self, words)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _process = Process.Start(start) ?? throw new InvalidOperationException($"{Program.Self} did not start.");
        // Read as it comes, so that a child with much to say is never held up by a full pipe.
        _process.ErrorDataReceived += (_, line) => _errors.AppendLine(line.Data);
        _process.BeginErrorReadLine();
    }

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    public long Milliseconds => _clock.ElapsedMilliseconds;

    /// <summary>The next line, or null at the end.</summary>
    /// <param name="during">What the child is doing, for the report if it hangs.</param>
    /// <exception cref="ChildHungException">No line came in time; the child has been killed.</exception>
    public string? ReadLine(string during)
    {
        var line = _process.StandardOutput.ReadLineAsync();
        if (!line.Wait(_limit))
            throw Hung(during);
        _lastLineAt = _clock.ElapsedMilliseconds;
        return line.Result;
    }

    /// <summary>Everything it prints from here to its end, on standard output and on standard error.</summary>
    /// <exception cref="ChildHungException">It did not end in time; it has been killed.</exception>
    public (string Output, string Errors) ReadToEnd(string during)
    {
        var output = _process.StandardOutput.ReadToEndAsync();
        if (!output.Wait(_limit) || !_process.WaitForExit(_limit))
            throw Hung(during);
        // The wait without a limit lets the last lines of standard error arrive.
        _process.WaitForExit();
        return (output.Result, _errors.ToString());
    }

    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }

    private ChildHungException Hung(string during)
    {
        Kill();
        var command = string.Join(' ', _process.StartInfo.ArgumentList);
        return new ChildHungException(
            $"{command} hung {during}: its last line came {_lastLineAt} ms after it started, and nothing in the {_limit.TotalSeconds} s after that.");
    }
}
