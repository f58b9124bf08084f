using Tarvo.Scenes;

namespace Tarvo.Playtest;

/// <summary>
/// Walks a new game by pointer, and stops at each sight to call <paramref name="look"/> with its name. Only what would take
/// an evening or luck is set by hand: the progress, the stock, long combos and the boss's frost.
/// </summary>
public sealed partial class Tour(GameSandbox game, Action<string> look)
{
    private const double SETTLE = 0.6;

    private readonly List<LevelConfigSO> _levels =
        LevelFiles.List().ConvertAll(new LevelFiles(game.Data.RunData, game.Data.Items, TutorialTable.Read()).Read);

    private IEnumerable<int> LevelIds => Enumerable.Range(1, _levels.Count);

    /// <summary>Every screen and panel, from the main menu and back to it.</summary>
    public void VisitScreens()
    {
        Look("main-menu");
        VisitSettings();
        VisitFirstLevel();
        VisitLaterTutorials();
        VisitDailyRewards();
        VisitSocialSheets();
        VisitStore();
        VisitGoals();
        VisitLevelList();
        VisitOfflineNotice();
    }

    /// <summary>Every level in the middle of play.</summary>
    public void VisitLevels()
    {
        game.SkipTutorials();
        foreach (var id in LevelIds)
        {
            Enter(id);
            PlayAWhile();
            look($"level-{id:D2}");
            game.QuitLevel();
        }
    }

    private void Look(string name, double after = SETTLE)
    {
        game.Run(after);
        look(name);
    }

    private void PressAndLook(string button, string name, double after = SETTLE)
    {
        game.Press(button);
        Look(name, after);
    }

    private static void Stock(ItemSO item, int amount) => item.Get(amount - item.Count());
}
