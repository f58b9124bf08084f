/*
 * Plays seed 1, then seed 2, then seed 1 again in one process, so state left behind by an earlier
 * game shows up as a difference between the two seed 1 runs.
 */
namespace Tarvo.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void A_seed_plays_the_same_game_whatever_was_played_before_it()
    {
        var first = Monkey.Play(seed: 1, minutes: 1);
        var other = Monkey.Play(seed: 2, minutes: 1);
        var again = Monkey.Play(seed: 1, minutes: 1);

        Assert.Null(first.Error);
        Assert.Equal(first.LastActions, again.LastActions);
        Assert.Equal($"{first.Coverage}", $"{again.Coverage}");
        Assert.NotEqual(first.LastActions, other.LastActions);
    }
}
