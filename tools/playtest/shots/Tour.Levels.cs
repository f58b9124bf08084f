/*
 * Drives the game through its levels and has a picture taken at each sight. VisitFirstLevel goes
 * from the first tutorial to the boosters, VisitLaterTutorials takes the other levels with a
 * tutorial, and VisitGoals takes one level for each game mode. They open levels through Choose or
 * Enter, and leave each one before the next is chosen.
 */
namespace Tarvo.Playtest;

// The sights inside a level.
public sealed partial class Tour
{
    private const double CHAIN_ROLLED_IN = 8;
    private const double A_FEW_SHOTS = 3;
    private const double BANNER_IN = 2;
    private const double BANNER_TICKED = 2.5;
    private const double COUNTING_UP = 3;
    private const double BOOSTER_AT_WORK = 0.45;
    private const double METEOR_FALLING = 1;
    private const float FROST_SECONDS = 3;
    private const int LONGEST_COMBO = 5;

    private void VisitFirstLevel()
    {
        PressAndLook("Play", "level-list-new");
        game.Press("Level 1");
        game.RunUntil(() => Stage.Find<UILoadingScreen>()?.Get<CanvasGroup>().Alpha == 1);
        look("loading");
        VisitTutorial(1);
        VisitWin();

        // The visits from pause to loss share this one run of level 1. The loss ends it, so
        // VisitLoss must come after the others.
        Enter(1);
        VisitPause();
        VisitBoosterOffers();
        VisitCompliments();
        VisitLoss();
        VisitBoosters();
    }

    private void VisitLaterTutorials()
    {
        // Ids count from 1 and the list from 0, so level 3 is _levels[2]. VisitFirstLevel already
        // shows the tutorials of levels 1 and 2.
        foreach (var id in LevelIds.Skip(2).Where(id => _levels[id - 1].Tutorial is not null))
        {
            Choose(id);
            VisitTutorial(id);
            game.QuitLevel();
        }
    }

    private void VisitTutorial(int id)
    {
        var step = 0;
        game.AwaitPlayControl();
        game.FollowTutorial(_ => Look($"tutorial-{id}-{++step}"));
    }

    private void VisitWin()
    {
        game.Win();
        Look("goal-reached", BANNER_TICKED);
        game.WaitFor("Claim");
        Look("completed", COUNTING_UP);
        game.Press("Claim");
        game.CollectReward();
        Look("ad-break");
        game.SkipAnyAd();
        // Claiming the win leads on to level 2, so its tutorial is followed here and that level is
        // then quit.
        VisitTutorial(2);
        game.QuitLevel();
    }

    private void VisitPause()
    {
        PressAndLook("Pause", "pause");
        game.Press("Continue");
    }

    private void VisitBoosterOffers()
    {
        var booster = game.Data.Items.Tools[1].Item;
        // With no booster and no coins, the buy popup leads to the offer of an ad. Skipping that
        // ad leaves the offer open, which is why Confirm is pressed again before WatchAd.
        Stock(booster, 0);
        Stock(game.Data.Items.Coin, 0);
        PressAndLook(game.ButtonOf(booster), "popup-buy");
        PressAndLook("Counter", "popup-store");
        game.Press("Back");
        PressAndLook("Confirm", "popup-ad");
        game.Press("Confirm");
        game.SkipAd();
        Look("toast-ad-skipped");
        game.Press("Confirm");
        game.WatchAd();
        Look("toast-booster");
        game.Run(TOAST_LIFE);
    }

    private void VisitCompliments()
    {
        for (var combo = 1; combo <= LONGEST_COMBO; combo++)
        {
            Stage.Find<UIComplimentBar>()!.OnComboCountUpdate(combo);
            Look($"compliment-{combo}");
        }

        game.Level.Shooter.GetDebuff(DebuffType.BanShoot, FROST_SECONDS);
        Look("frost", FROST_SECONDS / 2);
    }

    private void VisitLoss()
    {
        game.Lose();
        Look("continue");
        PressAndLook("Give up", "fail");
        game.Press("Quit");
        game.SkipAnyAd();
    }

    private void VisitBoosters()
    {
        foreach (var tool in game.Data.Items.Tools)
        {
            // Stocked before the level opens, so that the press uses the booster instead of
            // offering to sell one.
            Stock(tool.Item, 3);
            Enter(1);
            game.Run(CHAIN_ROLLED_IN);
            game.Press(game.ButtonOf(tool.Item));
            if (tool.Type == ToolItemSO.ToolType.GetBall)
                Throw(tool);
            Look($"booster-{tool.ItemKey}", tool is MeteorToolItemSO ? METEOR_FALLING : BOOSTER_AT_WORK);
            game.QuitLevel();
        }
    }

    private void Throw(ToolItemSO tool)
    {
        Look($"booster-{tool.ItemKey}-loaded");
        var balls = BallManager.Instance.GetBalls();
        // Needs balls on the board, which the run of CHAIN_ROLLED_IN in VisitBoosters sees to. Of
        // 30 balls it aims at index 10.
        game.ShootAt(balls[balls.Count / 3].Transform.Position);
    }

    private void VisitGoals()
    {
        foreach (var id in LevelIds.DistinctBy(id => _levels[id - 1].Mode.GameMode))
        {
            var mode = _levels[id - 1].Mode.GameMode.ToString().ToLowerInvariant();
            Choose(id);
            // The banner shows before the player gets control, so this waits only until the level
            // is current.
            game.RunUntil(() => game.Data.RunData.CurrentLevel is not null);
            Look($"goal-{mode}-banner", BANNER_IN);
            game.AwaitPlayControl();
            PlayAWhile();
            look($"goal-{mode}-board");
            game.QuitLevel();
        }
    }

    // Good play from the start would leave little of the chain to look at.
    private void PlayAWhile()
    {
        game.Run(CHAIN_ROLLED_IN);
        game.Play(A_FEW_SHOTS);
    }

    /// <summary>
    /// Overwrites the progress: Choose(7) makes 6 the last level passed, whatever it was before. It
    /// does not wait for control, as Enter does.
    /// </summary>
    private void Choose(int id)
    {
        // The list opens on the last level passed, which brings the next one into view.
        game.Data.RunData.LastPassedLevelID = id - 1;
        game.ChooseLevel(id);
    }

    private void Enter(int id)
    {
        Choose(id);
        game.AwaitPlayControl();
    }
}
