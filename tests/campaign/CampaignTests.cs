/*
 * Checks that the shipped levels can be won, though not by idling, and that CampaignLines
 * complains about the right win counts. Only the first test plays games; the others feed it
 * tallies of twenty made-up outcomes from Wins.
 */
namespace Tarvo.Tests;

public sealed class CampaignTests
{
    // A level that is won half the time fails all of these once in 256.
    private const int SEEDS = 8;

    [Theory]
    [ClassData(typeof(ShippedLevels))]
    public void A_shipped_level_is_won_by_careful_play_and_lost_without_a_shot(int id, string name)
    {
        // Any stops at the first win, so all eight seeds are played only when the first seven are
        // lost.
        var isWon = Enumerable.Range(1, SEEDS).Any(seed => Play(Skill.Careful, seed).IsWon);
        var idle = Play(Skill.Idle, seed: 1);

        Assert.True(isWon, $"The careful bot lost {name} on seeds 1 to {SEEDS}.");
        Assert.False(idle.IsWon, $"{name} is won without a shot.");

        Outcome Play(Skill skill, int seed)
        {
            var outcome = new Attempt(id, skill, seed).Play();
            // A level with an error is not won either, so without this check it would pass as lost
            // by the idle bot.
            Assert.True(outcome.Error is null, $"{name}, {skill.Name} bot, seed {seed}: {outcome.Error}");
            return outcome;
        }
    }

    /// <summary>
    /// The three counts are wins out of twenty. The patterns admit a single line, so a second
    /// complaint fails the row as well.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 18, 0, "^$")]
    [InlineData(6, 9, 0, 0, "^Level 6: the careful bot[^\n]*$")]
    [InlineData(5, 20, 17, 0, "^Level 5: the casual bot[^\n]*$")]
    [InlineData(30, 20, 20, 1, "^Level 30: a player who never shoots[^\n]*$")]
    public void A_level_is_held_to_its_lines(int level, int careful, int casual, int idle, string complaint) => Assert.Matches(
        complaint, string.Join('\n', CampaignLines.MissedBy(new LevelResult(level, Wins(careful), Wins(casual), Wins(idle)))));

    /// <summary>
    /// Equal counts are a miss: 15 then 14 passes, while 15 then 15 gives one complaint.
    /// </summary>
    [Theory]
    [InlineData(15, 14, 0)]
    [InlineData(15, 15, 1)]
    [InlineData(19, 20, 2)]
    public void The_casual_bot_has_to_win_less_in_each_region(int inSecond, int inThird, int missed)
    {
        (int Level, int Wins)[] casual = [(1, 20), (12, 16), (13, inSecond), (25, inThird)];

        var results = casual.Select(row => new LevelResult(row.Level, Wins(20), Wins(row.Wins), Wins(0)));

        Assert.Equal(missed, CampaignLines.MissedByRegions(results).Count());
    }

    private static Tally Wins(int ofTwenty) =>
        new([.. Enumerable.Range(0, 20).Select(i => new Outcome { IsWon = i < ofTwenty })]);
}
