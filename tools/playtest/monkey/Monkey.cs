namespace Tarvo.Playtest;

/// <summary>A random player. All that it does follows from its seed, so a seed that fails does so every time.</summary>
public sealed partial class Monkey
{
    private const int ACTIONS_REMEMBERED = 20;

    /// <summary>Longer than any effect, toast or missile lasts.</summary>
    private const double SECONDS_TO_COME_TO_REST = 11;

    private readonly WatchedGame _game;
    private readonly Coverage _coverage;
    private readonly Random _random;
    private readonly Queue<string> _lastActions = [];
    private double _lastOnKnownGround;

    // Its draws must not repeat those of the game, which has the same seed.
    private Monkey(WatchedGame game, Coverage coverage) =>
        (_game, _coverage, _random) = (game, coverage, new Random(new Random(game.Seed).Next()));

    private static bool IsInPlay =>
        GameManager.Instance is { HasPlayControl: true, GameState: GameState.Gameplay } && !Application.IsSuspended;

    /// <summary>Plays a game of its own for that many minutes of game time, or up to the first fault.</summary>
    public static MonkeyReport Play(int seed, double minutes)
    {
        var coverage = new Coverage();
        var game = new WatchedGame(coverage) { Seed = seed };
        var monkey = new Monkey(game, coverage);
        var error = ErrorOf(() => monkey.PlayFor(TimeSpan.FromMinutes(minutes).TotalSeconds));
        var errorOnQuit = ErrorOf(game.Dispose);
        return new MonkeyReport { Coverage = coverage, LastActions = [.. monkey._lastActions], Error = error ?? errorOnQuit };

        string? ErrorOf(Action action)
        {
            try
            {
                action();
                return null;
            }
            catch (Exception exception)
            {
                return $"(frame {game.Frames}) {(exception is FaultException ? exception.Message : exception)}";
            }
        }
    }

    private void PlayFor(double seconds)
    {
        Install();
        // Each monkey has its own temper: one player's rare habit is another's favourite.
        var habits = Habits().ConvertAll(habit => (habit.Act, InMenus: Vary(habit.InMenus), InPlay: Vary(habit.InPlay)));
        while (_game.SecondsPlayed < seconds)
        {
            if (IsInPlay || Sandbox.FindPressable("Play") is not null)
                _lastOnKnownGround = _game.SecondsPlayed;
            Pick(habits, IsInPlay ? habit => habit.InPlay : habit => habit.InMenus).Act();
        }

        GoHome();
        Restart();
    }

    /// <summary>What it may do next, and with what weight.</summary>
    private List<(Action Act, double InMenus, double InPlay)> Habits() =>
    [
        (PressButton, 100, 12),
        (Hesitate, 50, 10),
        (ShootAnywhere, 0, 40),
        (PlayWell, 0, 25),
        (Idle, 0, 2.5),
        (Swap, 0, 6),
        (DoubleTap, 12, 2),
        (PressTwoButtons, 6, 1.5),
        (TapAnyButton, 10, 2),
        (TapAnywhere, 6, 0),
        (Flurry, 3, 1.5),
        (Drag, 6, 6),
        (Scroll, 4, 0),
        (Hold, 4, 3),
        (Hitch, 4, 4),
        (Minimise, 1.5, 1),
        (ChangeDate, 1, 0.3),
        (ToggleNetwork, 0.3, 0),
        (Restart, 0.5, 0.2),
        (GoHome, 0.8, 0.4),
    ];

    private void Hesitate() => _game.Run(Between(0, 1.2));

    /// <summary>Lets the chain come, which is how levels are lost.</summary>
    private void Idle()
    {
        var until = _game.SecondsPlayed + Between(5, 90);
        Note("idles");
        while (IsInPlay && _game.SecondsPlayed < until)
            _game.Step();
    }

    private void PlayWell()
    {
        var until = _game.SecondsPlayed + Between(1, 20);
        Note("plays well");
        LetGo();
        var bot = new Bot(_game, Skill.Careful, _random.Next());
        while (IsInPlay && _game.SecondsPlayed < until)
        {
            bot.Act();
            _game.Step();
        }
    }

    private void GoHome()
    {
        Note("goes home");
        LetGo();
        WayHome.Go(_game, Press);
        _game.Run(SECONDS_TO_COME_TO_REST);
        _game.CheckLeaks();

        // A menu that is there but answers nothing is no way back.
        Note("opens the level list and closes it");
        _game.Press("Play");
        _game.Press("Back");
        _lastOnKnownGround = _game.SecondsPlayed;
        _coverage.Count("Checks", "ways home and leaks");
    }

    private void Note(string action)
    {
        _lastActions.Enqueue($"frame {_game.Frames}: {action}");
        if (_lastActions.Count > ACTIONS_REMEMBERED)
            _lastActions.Dequeue();
    }

    private bool Chance(double probability) => _random.NextDouble() < probability;

    private double Between(double min, double max) => double.Lerp(min, max, _random.NextDouble());

    private double Vary(double weight) => weight * Math.Pow(2, Between(-1.5, 1.5));

    private T Pick<T>(List<T> choices, Func<T, double> weightOf)
    {
        var rest = Between(0, choices.Sum(weightOf));
        return choices.FirstOrDefault(choice => (rest -= weightOf(choice)) < 0, choices[^1]);
    }
}
