using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Tarvo.Playtest;

/// <summary>Plays attempts side by side. Only one engine runs in a process, so each job is a child process.</summary>
internal static class AttemptPool
{
    public const string COMMAND = "attempts";
    public const string USAGE = "(started by campaign: reads an attempt from each line and writes its outcome)";

    /// <summary>Starts on the attempts in their order, and returns at once.</summary>
    public static Dictionary<Attempt, Task<Outcome>> Start(IReadOnlyList<Attempt> attempts, int jobs)
    {
        var outcomes = attempts.ToDictionary(attempt => attempt, _ => new TaskCompletionSource<Outcome>());
        var waiting = new ConcurrentQueue<Attempt>(attempts);
        for (var job = 0; job < Math.Min(jobs, attempts.Count); job++)
            new Thread(() => Work(waiting, outcomes)).Start();
        return outcomes.ToDictionary(pair => pair.Key, pair => pair.Value.Task);
    }

    /// <summary>The child's side.</summary>
    public static int Serve(Arguments arguments)
    {
        arguments.End();
        while (Console.ReadLine() is { } line)
        {
            var words = new Arguments(line.Split(' '));
            var attempt = new Attempt(words.Next<int>("level"), SkillNamed(words.Next("skill")), words.Next<int>("seed"));
            Console.WriteLine(JsonSerializer.Serialize(attempt.Play()));
        }

        return 0;
    }

    private static Skill SkillNamed(string name) =>
        Skill.All.FirstOrDefault(skill => skill.Name == name) ?? throw new UsageException($"\"{name}\" is no skill.");

    private static void Work(ConcurrentQueue<Attempt> waiting, Dictionary<Attempt, TaskCompletionSource<Outcome>> outcomes)
    {
        while (!waiting.IsEmpty)
        {
            using var child = Program.StartChild(COMMAND);
            var isAlive = true;
            while (isAlive && waiting.TryDequeue(out var attempt))
            {
                var outcome = Ask(child, attempt);
                isAlive = outcome is not null;
                outcomes[attempt].SetResult(outcome ?? new Outcome { Error = "The process that played it died." });
            }

            if (isAlive)
                child.StandardInput.Close();
            child.WaitForExit();
        }
    }

    private static Outcome? Ask(Process child, Attempt attempt)
    {
        try
        {
            child.StandardInput.WriteLine($"{attempt.Level} {attempt.Skill.Name} {attempt.Seed}");
            return child.StandardOutput.ReadLine() is { } line ? JsonSerializer.Deserialize<Outcome>(line) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
