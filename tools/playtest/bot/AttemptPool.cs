namespace Tarvo.Playtest;

/// <summary>Plays attempts side by side, in a <see cref="JobPool"/>.</summary>
internal static class AttemptPool
{
    /// <summary>The child that campaign starts: it reads an attempt from each line and writes its outcome.</summary>
    public const string COMMAND = "attempts";

    /// <summary>Starts on the attempts in their order, and returns at once.</summary>
    public static Dictionary<Attempt, Task<Outcome>> Start(IReadOnlyList<Attempt> attempts, int jobs)
    {
        var requests = attempts.Select(attempt => $"{attempt.Level} {attempt.Skill.Name} {attempt.Seed}");
        return attempts.Zip(JobPool.Start<Outcome>(COMMAND, requests, jobs)).ToDictionary();
    }

    /// <summary>The child's side.</summary>
    public static int Serve(Arguments arguments) => JobPool.Serve(
        arguments,
        words => new Attempt(words.Next<int>("level"), SkillNamed(words.Next("skill")), words.Next<int>("seed")).Play());

    private static Skill SkillNamed(string name) =>
        Skill.All.FirstOrDefault(skill => skill.Name == name) ?? throw new UsageException($"\"{name}\" is no skill.");
}
