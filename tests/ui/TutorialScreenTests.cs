/*
 * Drives the tutorial as a player would, one step at a time: AwaitTutorialStep returns the step
 * now waiting, or null when none is left, and a tap on its target answers it. While a step waits,
 * the time scale is 0; a correct answer sets it back to 1, and the tests use this to tell an
 * accepted tap from an ignored one. TapTarget works out where the target is from the step's type
 * and checks the marker against that before tapping.
 */
using System.Runtime.InteropServices;
using static Tarvo.Tests.InLevel;

namespace Tarvo.Tests;

public sealed class TutorialScreenTests
{
    private static readonly Vector2 _corner = new(1060, 1900);

    [Fact]
    public void Every_step_marks_its_target_clear_of_the_text_and_takes_only_the_tap_it_asks_for()
    {
        using var game = GameSandbox.Started();
        HashSet<StepType> seen = [];
        for (var level = 1; level <= game.Data.LevelSet.Count && seen.Count < Enum.GetValues<StepType>().Length; level++)
        {
            game.StartLevel(level, withTutorial: true);
            while (game.AwaitTutorialStep() is { } step)
            {
                seen.Add(step.StepType);
                Assert.Contains(step.Description.Resolve(), TextsOf(Open<UIDescriptionPanel>()));
                // This tap answers a ClickAnyWhere step. For the others it is a wrong tap, and
                // TapTarget then proves it was ignored by finding time still stopped.
                game.Tap(_corner);
                if (step.StepType != StepType.ClickAnyWhere)
                    TapTarget(game, step);
                Assert.Equal(1, Time.Scale);
            }
        }

        // Sorting puts the set in the order that GetValues returns; a type that no level shows
        // makes this fail.
        Assert.Equal(Enum.GetValues<StepType>(), seen.Order());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void While_a_step_waits_its_target_is_the_only_thing_that_can_be_pressed(int level)
    {
        using var game = GameSandbox.InLevel(level, withTutorial: true);
        while (game.AwaitTutorialStep() is not null)
        {
            Assert.Equal([LevelSteps.TUTORIAL_TARGET], MenuSteps.Pressable());
            game.Press(LevelSteps.TUTORIAL_TARGET);
        }

        Assert.Contains("Pause", MenuSteps.Pressable());
    }

    [Fact]
    public void After_each_tap_the_text_and_the_shade_fade_out_together_the_last_one_too_and_take_no_second_tap()
    {
        using var game = GameSandbox.InLevel(withTutorial: true);
        var steps = 0;
        while (game.AwaitTutorialStep() is { } step)
        {
            // Both are fetched before the tap, so the loop can follow the same objects until the
            // panel goes inactive.
            var (panel, cue) = (Open<UIDescriptionPanel>(), Open<TapCue>());
            if (step.StepType == StepType.ClickAnyWhere)
                game.Tap(_corner);
            else
                TapTarget(game, step);

            var frames = 0;
            for (; panel.Owner.IsActiveInScene; frames++)
            {
                // Gone at once, the shade would leave the text floating over a field that is suddenly bright.
                Assert.True(cue.Owner.IsActiveInScene, $"The shade of step {steps + 1} went {frames} frames into the fade.");
                Assert.Equal(panel.CanvasGroup.Alpha, cue.Owner.Get<CanvasGroup>().Alpha, 1e-5f);
                Assert.Null(Sandbox.FindPressable(LevelSteps.TUTORIAL_TARGET));
                game.Step();
            }

            Assert.InRange(frames, 10, 20);
            steps++;
        }

        Assert.True(steps > 1, $"Level 1 showed {steps} steps.");
        Assert.False(IsOpen<UITutorialScreen>());
    }

    [Fact]
    public void A_step_that_is_left_waiting_is_not_there_when_the_tutorial_runs_again()
    {
        using var game = GameSandbox.InLevel(withTutorial: true);
        var first = game.AwaitTutorialStep();

        game.StartLevel(withTutorial: true);
        Assert.False(IsOpen<UIDescriptionPanel>());
        Assert.Null(Sandbox.FindPressable(LevelSteps.TUTORIAL_TARGET));
        // The same step object means that the tutorial began again from its first step, though
        // that was never answered.
        Assert.Same(first, game.AwaitTutorialStep());
    }

    [Fact]
    public void A_step_whose_ball_has_not_come_onto_the_screen_can_still_be_answered()
    {
        // The track begins so far left that the ball is still off the screen when the step asks
        // for it, which the check on X confirms before the press.
        var json = LevelText.With("""
            "tutorial": "shooting", "tracks": [{ "anchors": [[-7, 4], [0, 4], [3, 1]], "rushSpeed": 0.6 }]
            """);
        using var game = GameSandbox.InLevel(json: json, withTutorial: true);
        game.RunUntil(() => game.Data.Tutorials.IsWaitingForTap);
        Assert.True(GameSandbox.ScreenPoint(game.Data.Tutorials.CurrentStep!.FindBallToClick()!.Transform.Position).X < 0);

        game.Press(LevelSteps.TUTORIAL_TARGET);

        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void While_a_step_waits_the_whole_level_stands_still_as_the_kept_backdrop_and_moves_again_after_the_tap()
    {
        using var game = GameSandbox.InLevel(withTutorial: true);
        var list = new DrawList(new FlatTextures());
        var step = game.AwaitTutorialStep()!;

        var waiting = Backdrop();
        game.Run(0.5);

        // The host keeps a layer only while it stays the same to the byte; the hand taps on over it.
        Assert.Equal(waiting, Backdrop());
        // Equal numbers mean that no batch lies between backdrop and overlay, so the whole level
        // is in the kept part.
        Assert.Equal(list.BackdropBatches, list.OverlayBatches.Start.Value);

        TapTarget(game, step);
        game.Engine.Draw(list);

        Assert.True(list.OverlayBatches.Start.Value > list.BackdropBatches, "The orbs roll again outside the backdrop.");

        byte[] Backdrop()
        {
            game.Engine.Draw(list);
            // The backdrop's vertices end where its last batch ends: a batch from vertex 90 with 6
            // vertices gives the first 96. ToArray copies them, as the next draw reuses the list.
            var last = list.Batches[list.BackdropBatches - 1];
            return MemoryMarshal.AsBytes(list.Vertices[..(last.FirstVertex + last.VertexCount)]).ToArray();
        }
    }

    private static void TapTarget(GameSandbox game, TutorialStepSO step)
    {
        Assert.Equal(0, Time.Scale);
        // Every type but the two named falls to the tool button, so a ClickAnyWhere step must not
        // come here.
        var target = step.StepType switch
        {
            StepType.ClickBall => GameSandbox.ScreenPoint(step.FindBallToClick()!.Transform.Position),
            StepType.ClickPlayer => GameSandbox.ScreenPoint(game.Level.Shooter.Transform.Position),
            _ => Open<UIToolButton>().Transform.Position.XY(),
        };
        Assert.False(((RectTransform)Open<UIDescriptionPanel>().Content).ScreenArea.Contains(target));
        Assert.InRange(Vector2.Distance(target, Open<TapCue>().Transform.Position.XY()), 0, 1);
        game.Tap(target);
    }
}
