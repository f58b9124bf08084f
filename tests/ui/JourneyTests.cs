/*
 * Plays the game end to end through the presses of a GameSandbox. The first test carries one save
 * through a win, a reward, a gift, a booster, a pause, a loss, a revive and a change of language,
 * then starts the game again and checks what was kept. Its private helpers must run in the written
 * order, since each begins on the screen and with the coins that the one before it left. The
 * second test tours the screens in five languages and gathers what cannot be read.
 */
namespace Tarvo.Tests;

public sealed class JourneyTests : IDisposable
{
    private const int GIFT_COINS = 100;

    private readonly GameSandbox _game = new();

    private int Coins => _game.Data.Items.Coin.Count();

    private ToolItemSO Rainbow => _game.Data.Items.Tools.OfType<MultiColorToolItemSO>().Single();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_player_goes_through_the_whole_game_by_pointer_and_finds_it_all_again_after_a_restart()
    {
        _game.Start();
        var stars = LearnAndWin();
        var prize = Claim();
        TakeTheGift();
        _game.ChooseLevel(1);
        _game.AwaitPlayControl();
        UseABoosterAndBuyAnother();
        Pause();
        LoseAndRevive();
        _game.QuitLevel();
        ChooseGerman();

        _game.Start();

        Assert.Contains("Spielen", MenuSteps.Texts());
        // The gift adds 100 to the prize and the booster bought takes its price. The count is 1
        // because the booster owned at first was used, down to 0, before another was bought.
        Assert.Equal((prize + GIFT_COINS - Rainbow.Price, 1), (Coins, Rainbow.Item.Count()));
        Assert.Equal(stars, _game.Data.RunData.LevelStars[1]);
        _game.Press("Store");
        Assert.Contains("Erhalten", MenuSteps.Texts());
        _game.Press("Back");
        _game.ChooseLevel(2);
        _game.AwaitPlayControl();
        // Claim already followed the tutorial of level 2, so none may come back after the restart.
        Assert.Null(_game.AwaitTutorialStep());
        Assert.Empty(_game.Errors);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("es")]
    [InlineData("fr")]
    [InlineData("ru")]
    public void Every_screen_can_be_reached_read_and_pressed(string language)
    {
        _game.Device.Language = language;
        _game.Start();
        List<string> faults = [];

        // Faults are gathered under the name of their sight instead of asserted at once, so a
        // failure lists those of the whole tour.
        new Tour(_game, sight => faults.AddRange(Legibility.Faults().Select(fault => $"{sight}: {fault}"))).VisitScreens();

        Assert.Equal(language, Strings.SelectedLocale.Code);
        Assert.Empty(faults);
        Assert.Empty(_game.Errors);
    }

    private int LearnAndWin()
    {
        _game.ChooseLevel(1);
        _game.AwaitPlayControl();
        Assert.NotNull(_game.AwaitTutorialStep());
        _game.FollowTutorial();
        _game.Win();
        _game.WaitFor("Claim");
        return GameManager.Instance.ScoreToStarCount(_game.Data.RunData.CurrentScore);
    }

    private int Claim()
    {
        // Starting from zero makes the balance returned below the prize itself.
        Assert.Equal(0, Coins);
        _game.Press("Claim");
        _game.CollectReward();
        _game.SkipAnyAd();
        _game.AwaitPlayControl();
        Assert.Equal(2, _game.Data.RunData.CurrentLevelID);
        Assert.NotEqual(0, Coins);

        _game.FollowTutorial();
        _game.QuitLevel();
        return Coins;
    }

    private void TakeTheGift()
    {
        _game.Press("Store");
        _game.Press("starter-gift");
        _game.CollectReward();
        _game.Press("Back");
    }

    private void UseABoosterAndBuyAnother()
    {
        _game.Press(_game.ButtonOf(Rainbow.Item));
        _game.Run(1);
        Assert.Equal((0, SpecialBallType.MultiColor), (Rainbow.Item.Count(), _game.Level.Shooter.ReadyBall!.SpecialBallType));

        // With none left, the same button leads to an offer to buy, so the coins must cover the
        // price by now.
        _game.Press(_game.ButtonOf(Rainbow.Item));
        _game.Press("Confirm");
        _game.Run(2);
    }

    private void Pause()
    {
        _game.Press("Pause");
        var reached = HeadOfChain();
        _game.Run(2);
        Assert.Equal(reached, HeadOfChain());
        _game.Press("Continue");
    }

    private void LoseAndRevive()
    {
        _game.Lose();
        var reached = HeadOfChain();
        _game.Press("Revive");
        _game.WatchAd();
        _game.Run(2);
        Assert.True(GameManager.Instance.HasPlayControl);
        // The revive has to push the chain back by at least 1: a head at 50 must end up between 0
        // and 49.
        Assert.InRange(HeadOfChain(), 0, reached - 1);
    }

    private void ChooseGerman()
    {
        _game.Press("Settings");
        _game.Press("Language");
        _game.Press("Deutsch");
        Assert.Contains("Sprache", MenuSteps.Texts());
    }

    private static float HeadOfChain() => BallManager.Instance.GetBalls()[0].DistanceTravelled;
}
