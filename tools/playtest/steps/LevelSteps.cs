namespace Tarvo.Playtest;

/// <summary>What a player does on the way into a level, through its tutorial and out again.</summary>
public static class LevelSteps
{
    public const string TUTORIAL_TARGET = "Tutorial target";

    private const double LONGEST_LEVEL = 600;

    /// <summary>Goes from the main menu to the level list, and presses a level that is in view there.</summary>
    public static void ChooseLevel(this GameSandbox game, int id)
    {
        game.Press("Play");
        game.Run(MenuSteps.FADE);
        game.Press($"Level {id}");
    }

    public static void AwaitPlayControl(this GameSandbox game) => game.RunUntil(() => GameManager.Instance.HasPlayControl);

    /// <summary>The tutorial's next step once it waits for its tap, or none when no tutorial is left to follow.</summary>
    public static TutorialStepSO? AwaitTutorialStep(this GameSandbox game)
    {
        game.RunUntil(() => !game.Data.Tutorials.IsRunning || Sandbox.FindPressable(TUTORIAL_TARGET) is not null);
        game.Run(MenuSteps.FADE);
        return game.Data.Tutorials.IsRunning ? game.Data.Tutorials.CurrentStep : null;
    }

    /// <summary>Taps where each step points, to the tutorial's end.</summary>
    public static void FollowTutorial(this GameSandbox game, Action<TutorialStepSO>? beforeTap = null)
    {
        while (game.AwaitTutorialStep() is { } step)
        {
            beforeTap?.Invoke(step);
            game.Press(TUTORIAL_TARGET);
        }
    }

    /// <summary>The name of a booster's button in the tool bar.</summary>
    public static string ButtonOf(this GameSandbox game, ItemSO booster) =>
        $"Booster {game.Data.Items.Tools.Index().First(tool => tool.Item.Item == booster).Index + 1}";

    /// <summary>Plays well for that long, or until the level is over.</summary>
    public static void Play(this GameSandbox game, double seconds) => new Bot(game, Skill.Careful, game.Seed).Play(seconds);

    /// <summary>Plays well until the level is over, and throws if it was lost.</summary>
    public static void Win(this GameSandbox game)
    {
        game.Play(LONGEST_LEVEL);
        if (GameManager.Instance.HasPlayControl || Stage.Find<UIContinuePanel>() is not null)
            throw new InvalidOperationException($"Level {game.Data.RunData.CurrentLevelID} was not won.");
    }

    /// <summary>Holds fire until a chain has reached the furnace and the revive is offered.</summary>
    public static void Lose(this GameSandbox game)
    {
        game.RunUntil(() => !GameManager.Instance.HasPlayControl, LONGEST_LEVEL);
        game.WaitFor("Revive");
    }

    public static void QuitLevel(this GameSandbox game)
    {
        game.Press("Pause");
        game.Press("Quit");
        game.SkipAnyAd();
        game.WaitFor("Play");
    }
}
