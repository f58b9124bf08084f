using System.Diagnostics;
using Tarvo.Desktop;

namespace Tarvo.Playtest;

/// <summary>What each frame costs while the careful bot plays a level in a window. The bot's own thinking is left out.</summary>
internal sealed class DrawnPlay
{
    private const int FRAMES_IN_MENU = 120;
    private const int FRAME_OF_BOMB = 600;
    private const int MOST_FRAMES = 5400;

    private readonly GameWindow _window;
    private readonly GameSandbox _game;
    private readonly List<double> _frames = new(MOST_FRAMES);
    private double _sdlAlone;

    private DrawnPlay(GameWindow window, GameSandbox game) => (_window, _game) = (window, game);

    public int Frames => _frames.Count;

    public double MeanFrame => _frames.Average();

    public double MeanSdlAlone => _sdlAlone / Frames;

    public int MostDrawCalls { get; private set; }

    public int MostTriangles { get; private set; }

    /// <summary>The frames with no shot, spawn or score.</summary>
    public int QuietFrames { get; private set; }

    public long QuietBytes { get; private set; }

    public int FullCollections { get; private set; }

    public static DrawnPlay Measure(GameWindow window, GameSandbox game, int level)
    {
        var play = new DrawnPlay(window, game);
        play.Enter(level);
        play.Play();
        return play;
    }

    public double Percentile(int percent) => _frames.Order().ElementAt((Frames - 1) * percent / 100);

    // In real time, so that the pictures drawn in the background get the head start that they get in front of a player.
    private void Enter(int level)
    {
        _game.SkipTutorials();
        _game.Data.Items["bomb"].Get(1);
        for (var frame = 0; frame < FRAMES_IN_MENU || !GameManager.Instance.HasPlayControl; frame++)
        {
            if (frame == FRAMES_IN_MENU - 1)
                _game.RequestLevel(level);
            _game.Step();
            _window.Present(_game.Engine);
            Thread.Sleep(TimeSpan.FromSeconds(Sandbox.FRAME));
        }
    }

    private void Play()
    {
        var bomb = _game.ButtonOf(_game.Data.Items["bomb"]);
        var (bot, combos, collections) = (new Bot(_game, Skill.Careful, _game.Seed), 0, GC.CollectionCount(GC.MaxGeneration));
        var watch = new QuietWatch(_game);
        Action<int> countCombo = _ => combos++;
        BallManager.OnComboCountUpdate += countCombo;
        while (Frames < MOST_FRAMES && GameManager.Instance.HasPlayControl)
        {
            var pressesBomb = Frames >= FRAME_OF_BOMB && Frames % 60 == 0 && _game.Data.Inventory.BombCount > 0;
            if (pressesBomb)
                _game.QueueClick(Sandbox.CenterOf(Sandbox.FindPressable(bomb)!));
            else
                bot.Act();
            MeasureFrame(watch);
        }

        BallManager.OnComboCountUpdate -= countCombo;
        FullCollections = GC.CollectionCount(GC.MaxGeneration) - collections;
        if (combos == 0 || _game.Data.Inventory.BombCount > 0)
            throw new InvalidOperationException("The frames that were measured lack a combo or the bomb.");
    }

    private void MeasureFrame(QuietWatch watch)
    {
        watch.BeforeFrame();
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        _game.Step();
        _window.Present(_game.Engine);
        _frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        if (watch.WasQuiet)
            (QuietFrames, QuietBytes) = (QuietFrames + 1, QuietBytes + bytes);
        MostDrawCalls = Math.Max(MostDrawCalls, _window.DrawList.Batches.Length);
        MostTriangles = Math.Max(MostTriangles, _window.DrawList.Indices.Length / 3);

        start = Stopwatch.GetTimestamp();
        _window.PresentAgain();
        _sdlAlone += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
