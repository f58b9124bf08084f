namespace Tarvo.Playtest;

/// <summary>A game that checks itself after every frame, whoever runs the frame, and throws at the first fault.</summary>
internal sealed class WatchedGame(Coverage coverage) : GameSandbox
{
    private const int FRAMES_BETWEEN_HANDLER_CHECKS = 300;
    private const int FRAMES_BETWEEN_DRAWINGS = 20;

    private readonly Observer _observer = new(coverage);
    private readonly DrawList _drawList = new(new FlatTextures());
    private LeakCheck? _leaks;

    /// <summary>Counted over all restarts.</summary>
    public long Frames { get; private set; }

    /// <summary>A stall or a spell out of sight counts as the one frame that it is.</summary>
    public double SecondsPlayed => Frames * FRAME;

    /// <summary>Starts or restarts the game, and stops as soon as it has loaded, with its cover still up.</summary>
    public void Launch()
    {
        var before = _leaks is null ? null : CloseAndDescribe();
        _leaks = null;
        Boot();
        RunUntil(() => Stage.Find<GameManager>() is not null);
        _leaks = new LeakCheck();
        _observer.Forget();
        if (before is not null)
            CheckReadBack(before);
    }

    public override void Step(double elapsed = FRAME)
    {
        Frames++;
        base.Step(elapsed);
        CheckLog();
        if (_leaks is null)
            return;

        ChainInvariants.Check();
        CheckItems();
        if (Frames % FRAMES_BETWEEN_HANDLER_CHECKS == 0)
            HandlerCheck.Check();
        if (Frames % FRAMES_BETWEEN_DRAWINGS == 0)
            Engine.Draw(_drawList);
        _observer.Look(Data);
    }

    public void CheckLeaks() => _leaks?.Check();

    private void CheckLog()
    {
        if (Logged.Count == 0)
            return;

        if (Errors.FirstOrDefault(error => !IsPastLastLevel(error)) is { } error)
            throw new FaultException($"An error was logged: {error}");
        Logged.Clear();
    }

    // "Next" after the last level starts the first one again, and says so in the log.
    private bool IsPastLastLevel(string error) =>
        error.Split(' ') is ["Level", "id", var id, "is", "invalid,", ..] && int.Parse(id) > Data.LevelSet.Count;

    private void CheckItems()
    {
        foreach (var item in Data.Items.Tools.Select(tool => tool.Item).Append(Data.Items.Coin))
        {
            if (item.Count() < 0)
                throw new FaultException($"The player has {item.Count()} of {item.GetType().Name}.");
        }
    }

    // A reward that is still in its box is granted as the game quits, so the state is taken in the very last moment.
    private List<string> CloseAndDescribe()
    {
        List<string> state = [];
        Application.FrameEnded += () => state = PlayerState.Describe(Data);
        Close();
        return state;
    }

    private void CheckReadBack(List<string> before)
    {
        if (Directory.GetFiles(DataFolder, $"*{SafeFile.KEPT_SUFFIX}*") is [var kept, ..])
            throw new FaultException($"{Path.GetFileName(kept)} was set aside as damaged: {File.ReadAllText(kept)}");

        foreach (var (was, now) in before.Zip(PlayerState.Describe(Data)))
        {
            if (was != now)
                throw new FaultException($"The save does not read back: \"{was}\" has become \"{now}\".");
        }
    }
}
