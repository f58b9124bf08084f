/*
 * Plays the tutorials step by step and checks how they finish, are abandoned and choose a ball.
 * The game is paused while a step waits for its tap, so a test runs until IsWaitingForTap before
 * it answers. Answer picks the gesture by the step's type and returns the shots it fired, which
 * the caller adds up.
 */
namespace Tarvo.Tests;

public sealed class TutorialTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_taught_shot_clears_its_target_and_a_finished_tutorial_never_returns(int level)
    {
        for (var seed = 1; seed <= 8; seed++)
        {
            // Each seed needs a sandbox of its own: a finished tutorial does not come back, so a
            // shared one would have no steps left for the second seed.
            using var game = GameSandbox.InLevel(level, seed: seed, withTutorial: true);
            var tutorials = game.Data.Tutorials;
            var shots = 0;
            foreach (var step in tutorials.CurrentTutorial!.Steps)
            {
                game.RunUntil(() => tutorials.IsWaitingForTap);
                Assert.Equal(GameState.Pause, GameManager.Instance.GameState);
                game.Run(0.5);
                shots += Answer(game, step!);
            }

            // Answer returns 1 only for a ClickBall step, so each of these tutorials must hold
            // exactly one of them.
            Assert.Equal(1, shots);
            // The screen goes once the last step's text has faded out.
            game.Run(MenuSteps.FADE);
            Assert.Null(Stage.Find<UITutorialScreen>());
            Assert.Equal(GameState.Gameplay, GameManager.Instance.GameState);
            game.Start();
            // The tutorial is allowed again here, so only the saved record of its completion can
            // keep it from running.
            game.StartLevel(level, withTutorial: true);
            Assert.False(game.Data.Tutorials.IsRunning);
        }
    }

    [Theory]
    [InlineData(1, true)] // during the step's delay
    [InlineData(1, false)]
    [InlineData(5, true)] // while the step waits for its tap
    [InlineData(5, false)]
    public void Ending_or_leaving_a_level_abandons_its_tutorial(double seconds, bool leaves)
    {
        using var game = GameSandbox.InLevel(1, withTutorial: true);
        game.Run(seconds);

        if (leaves)
            GameManager.Instance.ExitLevel();
        else
            GameManager.Instance.GameOver(false);
        // The step's delay is over by second 5, as the later rows rely on, so 6 seconds would
        // bring up the screen and the pause of a step that had wrongly lived on.
        game.Run(6);

        Assert.Equal((GameState.Over, 1), (GameManager.Instance.GameState, Time.Scale));
        Assert.Null(Stage.Find<UITutorialScreen>());
        game.StartLevel(1, withTutorial: true);
        game.RunUntil(() => game.Data.Tutorials.IsWaitingForTap);
        // Abandoned is not finished: the next start of the level teaches again from the first
        // step.
        Assert.Same(game.Data.Tutorials.CurrentTutorial!.Steps[0], game.Data.Tutorials.CurrentStep);
    }

    [Fact]
    public void A_step_that_names_a_ball_beyond_the_chain_waits_for_a_ball_and_takes_the_rearmost()
    {
        using var game = GameSandbox.Started();
        game.WriteContent("tutorials.json", """{ "far": [{ "kind": "ClickBall", "text": "SHOOT", "delay": 0, "ball": 99 }] }""");
        // The game is started again after the file is written, so that this run knows the new
        // tutorial.
        game.Start();
        game.StartLevel(1, LevelText.With(""" "tutorial": "far" """), withTutorial: true);
        // Pausing at once keeps the chain empty. The step has no delay, yet it must not wait for a
        // tap while there is no ball to point at.
        GameManager.Instance.GamePause();
        game.Run(1);
        Assert.Empty(BallManager.Instance.GetBalls());
        Assert.False(game.Data.Tutorials.IsWaitingForTap);

        GameManager.Instance.GameResume();
        game.RunUntil(() => game.Data.Tutorials.IsWaitingForTap);

        // Ball 99 does not exist, so the step falls back on the last ball of the list.
        Assert.Same(BallManager.Instance.GetBalls()[^1], game.Data.Tutorials.CurrentStep!.FindBallToClick());
    }

    /// <summary>Taps where the step says, and returns the number of shots that this fired.</summary>
    private static int Answer(GameSandbox game, TutorialStepSO step)
    {
        switch (step.StepType)
        {
            case StepType.ClickBall:
                var target = step.FindBallToClick()!;
                // A target off the screen could not be tapped by a player, so the step must wait
                // until its ball is in view.
                Assert.True(Screen.Bounds.Contains(GameSandbox.ScreenPoint(target.Transform.Position)));
                game.ShootAt(target.Transform.Position);
                // The shot has to remove this very ball within the limit, not merely fly off.
                game.RunUntil(() => !BallManager.Instance.GetBalls().Contains(target), limit: 1);
                return 1;
            case StepType.ClickPlayer:
                game.Swap();
                // The swap must bring the colour that the step promised into the ready place;
                // nothing is fired, hence 0.
                Assert.Equal(step.BallSpareToSet.BallColor, game.Level.Shooter.ReadyBall!.BallColor);
                return 0;
            case StepType.ClickButton:
                // Assert.Single also demands that the step leaves just one button pressable.
                game.Tap(Sandbox.CenterOf(Assert.Single(Sandbox.PressableButtons())));
                return 0;
            default:
                game.Tap(new Vector2(60, 900));
                return 0;
        }
    }
}
