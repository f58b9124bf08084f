/*
 * Runs one level in a window with a bot at the controls and gathers frame times, fixed-step times,
 * allocations, collections and drawing counts. Each static entry point stocks items, enters the
 * level and runs one of two loops; the finished object is then read through its properties. Both
 * loops choose the input first and then call MeasureFrame, which steps the game, presents it and
 * records the costs. The length of the frame list doubles as the frame counter that times the
 * presses and ends the loops, so each pass must add exactly one entry.
 */
using System.Diagnostics;
using Tarvo.Desktop;

namespace Tarvo.Playtest;

/// <summary>What each frame costs while a bot plays a level in a window. The bot's own thinking is left out.</summary>
internal sealed class DrawnPlay
{
    private const int FRAMES_IN_MENU = 120;
    private const int FRAME_OF_BOMB = 600;
    private const int MOST_FRAMES = 5400;
    private const int BOOSTERS_OF_EACH = 2;
    private const int FRAMES_BETWEEN_BOOSTERS = 90;

    private readonly GameWindow _window;
    private readonly GameSandbox _game;
    /// <summary>
    /// Sized for the longest run, because Add falls between the two allocation readings in
    /// MeasureFrame and growing the list there would count as the game's bytes.
    /// </summary>
    private readonly List<double> _frames = new(MOST_FRAMES);
    private readonly List<double> _steps = new(2 * MOST_FRAMES);
    private double _sdlAlone;

    private DrawnPlay(GameWindow window, GameSandbox game) => (_window, _game) = (window, game);

    public int Frames => _frames.Count;

    public double MeanFrame => _frames.Average();

    public double MeanSdlAlone => _sdlAlone / Frames;

    public int MostDrawCalls { get; private set; }

    public int MostTriangles { get; private set; }

    /// <summary>The frames with no shot, spawn or score.</summary>
    public int QuietFrames { get; private set; }

    /// <summary>
    /// A sum over the quiet frames, so divide by QuietFrames for the bytes of one. It covers the
    /// calling thread alone.
    /// </summary>
    public long QuietBytes { get; private set; }

    /// <summary>
    /// Set by Play; after MeasureRapid it stays 0.
    /// </summary>
    public int FullCollections { get; private set; }

    /// <summary>The most balls that one track held.</summary>
    public int LongestChain { get; private set; }

    /// <summary>The median milliseconds of a fixed step, each measured in a frame that follows a drawn one.</summary>
    public double MedianStep => _steps.Order().ElementAt(_steps.Count / 2);

    /// <summary>The careful bot plays, and the bomb is pressed once: a player's game.</summary>
    public static DrawnPlay Measure(GameWindow window, GameSandbox game, int level)
    {
        var play = new DrawnPlay(window, game);
        game.Data.Items["bomb"].Get(1);
        play.Enter(level);
        play.Play();
        return play;
    }

    /// <summary>The rapid bot plays, and every booster is pressed in turn: the busiest game there can be.</summary>
    public static DrawnPlay MeasureRapid(GameWindow window, GameSandbox game, int level)
    {
        var play = new DrawnPlay(window, game);
        foreach (var tool in game.Data.Items.Tools)
            tool.Item.Get(BOOSTERS_OF_EACH);
        play.Enter(level);
        play.PlayRapidly();
        return play;
    }

    /// <summary>
    /// Takes a measured frame without interpolating, rounding the rank down: with 5400 frames,
    /// percent 99 gives 5399 * 99 / 100 = 5345, and 100 gives the slowest frame.
    /// </summary>
    public double Percentile(int percent) => _frames.Order().ElementAt((Frames - 1) * percent / 100);

    // In real time, so that the pictures drawn in the background get the head start that they get in front of a player.
    private void Enter(int level)
    {
        _game.SkipTutorials();
        for (var frame = 0; frame < FRAMES_IN_MENU || !GameManager.Instance.HasPlayControl; frame++)
        {
            // Requested in the last of the menu frames, number 119; from frame 120 on, the loop
            // runs until the level hands over control.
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
        // The collection count is read after Enter, so collections during loading are left out.
        var (bot, combos, collections) = (new Bot(_game, Skill.Careful, _game.Seed), 0, GC.CollectionCount(GC.MaxGeneration));
        // The watch subscribes to the paths that exist now, so it has to be created after the
        // level is entered.
        var watch = new QuietWatch(_game);
        Action<int> countCombo = _ => combos++;
        BallManager.OnComboCountUpdate += countCombo;
        while (Frames < MOST_FRAMES && GameManager.Instance.HasPlayControl)
        {
            // Tried at frame 600 and again at 660, 720 and so on while a bomb is left, so a press
            // that did not use it is repeated.
            var pressesBomb = Frames >= FRAME_OF_BOMB && Frames % 60 == 0 && _game.Data.Inventory.BombCount > 0;
            if (pressesBomb)
                _game.QueueClick(Sandbox.CenterOf(Sandbox.FindPressable(bomb)!));
            else
                bot.Act();
            MeasureFrame(watch);
        }

        BallManager.OnComboCountUpdate -= countCombo;
        FullCollections = GC.CollectionCount(GC.MaxGeneration) - collections;
        // Also reached when the level ends before frame 600, since the bomb is then still in the
        // inventory.
        if (combos == 0 || _game.Data.Inventory.BombCount > 0)
            throw new InvalidOperationException("The frames that were measured lack a combo or the bomb.");
    }

    private void PlayRapidly()
    {
        var (bot, watch) = (new Bot(_game, Skill.Rapid, _game.Seed), new QuietWatch(_game));
        var boosters = new Queue<ItemSO>(
            _game.Data.Items.Tools.SelectMany(tool => Enumerable.Repeat(tool.Item, BOOSTERS_OF_EACH)));
        while (Frames < MOST_FRAMES && GameManager.Instance.HasPlayControl)
        {
            var button = Frames % FRAMES_BETWEEN_BOOSTERS == 0 && boosters.TryPeek(out var booster)
                ? Sandbox.FindPressable(_game.ButtonOf(booster))
                : null;
            if (button is null)
            {
                bot.Act();
            }
            else
            {
                // Removed only once its button could be pressed; otherwise the same booster is
                // tried again 90 frames later.
                boosters.Dequeue();
                _game.QueueClick(Sandbox.CenterOf(button));
            }

            MeasureFrame(watch);
        }
    }

    private void MeasureFrame(QuietWatch watch)
    {
        // Must come after the input is chosen, as a queued click makes the frame busy, and before
        // the allocation reading, which keeps the watch's own work out of it.
        watch.BeforeFrame();
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        _game.Step();
        _window.Present(_game.Engine);
        _frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        // One average per frame: two steps that took 3 ms together add 1.5. A frame without a
        // fixed step adds nothing.
        if (_game.Engine.LastFixedSteps is { Count: > 0 } steps)
            _steps.Add(steps.Taken.TotalMilliseconds / steps.Count);
        foreach (var path in BallManager.Instance.Paths)
            LongestChain = Math.Max(LongestChain, path.Balls.Count);

        if (watch.WasQuiet)
            (QuietFrames, QuietBytes) = (QuietFrames + 1, QuietBytes + bytes);
        MostDrawCalls = Math.Max(MostDrawCalls, _window.DrawList.Batches.Length);
        MostTriangles = Math.Max(MostTriangles, _window.DrawList.Indices.Length / 3);

        start = Stopwatch.GetTimestamp();
        // Timed on its own after the frame's time and bytes are taken, so it adds to neither.
        _window.PresentAgain();
        _sdlAlone += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
