using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Tarvo.Playtest;

/// <summary>Plays games side by side. Only one engine runs in a process, so each job is a child process.</summary>
internal static class JobPool
{
    /// <summary>Starts on the requests, each a line of words for the command, in their order. Returns at once.</summary>
    public static List<Task<T>> Start<T>(string command, IEnumerable<string> requests, int jobs)
        where T : class, IJobResult, new()
    {
        var all = requests.Select(request => (Request: request, Result: new TaskCompletionSource<T>())).ToList();
        var waiting = new ConcurrentQueue<(string, TaskCompletionSource<T>)>(all);
        for (var job = 0; job < Math.Min(jobs, all.Count); job++)
            new Thread(() => Work(command, waiting)).Start();
        return all.ConvertAll(entry => entry.Result.Task);
    }

    /// <summary>The child's side.</summary>
    public static int Serve<T>(Arguments arguments, Func<Arguments, T> answer) where T : IJobResult
    {
        arguments.End();
        while (Console.ReadLine() is { } line)
            Console.WriteLine(JsonSerializer.Serialize(answer(new Arguments(line.Split(' ')))));
        return 0;
    }

    private static void Work<T>(string command, ConcurrentQueue<(string Request, TaskCompletionSource<T> Result)> waiting)
        where T : class, IJobResult, new()
    {
        while (!waiting.IsEmpty)
        {
            using var child = Program.StartChild(command);
            // A game that failed may have left its statics in disorder, so the next one gets a new process.
            var isSound = true;
            while (isSound && waiting.TryDequeue(out var entry))
            {
                var result = Ask<T>(child, entry.Request) ?? new T { Error = "The process that played it died." };
                isSound = result.Error is null;
                entry.Result.SetResult(result);
            }

            child.Kill();
            child.WaitForExit();
        }
    }

    private static T? Ask<T>(Process child, string request) where T : class
    {
        try
        {
            child.StandardInput.WriteLine(request);
            return child.StandardOutput.ReadLine() is { } line ? JsonSerializer.Deserialize<T>(line) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
