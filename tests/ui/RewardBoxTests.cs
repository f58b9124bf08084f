/*
 * Checks the box that reveals rewards, built alone on a canvas of its own above the started game.
 * Reveal activates it and hands it a number of equal stacks with a callback that counts
 * completions, so a test can tell a finished reveal from one that was replaced.
 */
using Tarvo.Scenes;

namespace Tarvo.Tests;

public sealed class RewardBoxTests : IDisposable
{
    private readonly GameSandbox _game = GameSandbox.Started();
    private readonly UIPurchaseEffector _effector;
    private int _completions;

    public RewardBoxTests()
    {
        var canvas = Canvas.OnScreen("Test", CanvasOrder.NOTICES);
        _effector = RewardBoxLayout.Build(canvas);
        Stage.Add(canvas.Owner);
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(new float[] { })]
    [InlineData(new float[] { 0 })]
    [InlineData(new float[] { -60, 0, 60 })]
    [InlineData(new[] { -157.5f, -112.5f, -67.5f, -22.5f, 22.5f, 67.5f, 112.5f, 157.5f })]
    public void Stacks_fan_out_around_the_box_while_the_game_is_paused(float[] degrees)
    {
        Time.Scale = 0;
        Reveal(degrees.Length);
        _game.Press("Box");
        _game.WaitFor("Collect");

        var places = Stage.FindAll<UIStoreItemStack>().ConvertAll(view => view.Transform.LocalPosition);
        // Atan2 takes X first, so angles run clockwise from straight up: (0, 300) is 0 degrees and
        // (300, 0) is 90. With no stacks both lists are empty, yet the reveal must still complete.
        Assert.Equal(degrees, places.Select(place => MathF.Round(float.RadiansToDegrees(MathF.Atan2(place.X, place.Y)), 1)));
        Assert.All(places, place => Assert.Equal(300, place.Length(), 0.01f));
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void The_box_asks_for_a_tap_once_it_is_up_and_a_new_reveal_replaces_a_running_one()
    {
        Reveal(3);
        _game.Tap(Screen.Bounds.Center);
        _game.Run(3);
        Assert.Contains("Tap to open!", MenuSteps.Texts());
        _game.Press("Box");
        Assert.DoesNotContain("Tap to open!", MenuSteps.Texts());

        // Replaces the first reveal while it is opening. Its callback must be dropped, which
        // leaves one completion and one stack.
        Reveal(1);
        _game.PressTwice("Box");
        _game.Run(3);

        Assert.Single(Stage.FindAll<UIStoreItemStack>());
        Assert.Equal(1, _completions);
    }

    private void Reveal(int stacks)
    {
        _effector.Owner.SetActive(true);
        _effector.SetEffect([.. Enumerable.Repeat(new ItemStack(_game.Data.Items.Coin, 5), stacks)], 1, () => _completions++);
    }
}
