/*
 * Uses boosters in a running level and checks their effect on the shooter, the chain and the
 * stock. A test gives itself stock with Item.Get, calls Use or shoots at a pickup, and then lets
 * game time pass until the effect shows. Balls in the chain are told by an Index of zero or more,
 * with the head at 0.
 */
namespace Tarvo.Tests;

public sealed class ToolTests : IDisposable
{
    private readonly GameSandbox _game = GameSandbox.InLevel();

    private static List<Ball> ChainBalls => Stage.FindAll<Ball>().FindAll(ball => ball.Index >= 0);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("bomb", SpecialBallType.Bomb)]
    [InlineData("brush", SpecialBallType.Brush)]
    [InlineData("multicolor", SpecialBallType.MultiColor)]
    public void A_ball_booster_loads_the_shooter_and_is_spent_only_when_there_is_one(string key, SpecialBallType loaded)
    {
        var tool = Tool(key);
        tool.Use(1);
        // With no stock, Use must neither load the special ball nor push the count below zero.
        Assert.Equal((SpecialBallType.NormalColor, 0), (Shooter.Instance.ReadyBall?.SpecialBallType, tool.Item.Count()));

        tool.Item.Get(2);
        tool.Use(1);
        Assert.Equal((loaded, 1), (Shooter.Instance.ReadyBall?.SpecialBallType, tool.Item.Count()));
    }

    [Theory]
    [InlineData("hammer")]
    [InlineData("meteor")]
    public void A_striking_booster_takes_balls_out_of_the_chain_with_no_shot_fired(string key)
    {
        _game.Run(6);
        // The list is fetched once and kept. ChainBalls filters out negative indexes, so asking it
        // again below could never show a ball that has left the chain.
        var balls = ChainBalls;
        Tool(key).Item.Get(1);
        Tool(key).Use(1);

        _game.RunUntil(() => balls.Exists(ball => ball.Index < 0), limit: 4);
        Assert.Equal(0, Tool(key).Item.Count());
    }

    [Fact]
    public void The_rollback_booster_sends_the_chain_back()
    {
        _game.Run(6);
        var head = ChainBalls.Single(ball => ball.Index == 0);
        var before = head.DistanceTravelled;
        Tool("rollback").Item.Get(1);
        Tool("rollback").Use(1);
        _game.Run(0.5);

        // A positive difference means that the head went backwards, although the chain normally
        // rolls on during this half second.
        Assert.InRange(before - head.DistanceTravelled, 2, 4);
    }

    [Theory]
    [InlineData(0, SpecialBallType.NormalColor)]
    [InlineData(1, SpecialBallType.Bomb)]
    public void A_pickup_absorbs_a_shot_and_uses_its_booster_if_there_is_one(int stock, SpecialBallType loaded)
    {
        var bomb = Tool("bomb");
        bomb.Item.Get(stock);
        var pickup = _game.Data.Items.Pickables.PickableItems.Single(item => item.ToolItem == bomb).Instantiate();
        // Placed two units beside the shooter, so that the shot reaches it without meeting the
        // chain above.
        pickup.Transform.Position = Shooter.Instance.Transform.Position + new Vector3(2, 0, 0);
        // Taken before the shot, because ReadyBall may be another ball afterwards.
        var shot = Shooter.Instance.ReadyBall!;

        _game.ShootAt(pickup.Transform.Position);
        _game.RunUntil(() => !pickup.Exists, limit: 1);
        Assert.False(shot.IsFlying);
        // Gives the shooter time to have a ball ready again. With stock 0 that is a normal one,
        // with stock 1 the bomb, and the count ends at 0 in both cases.
        _game.Run(1);

        Assert.Equal((loaded, 0), (Shooter.Instance.ReadyBall?.SpecialBallType, bomb.Item.Count()));
    }

    [Fact]
    public void A_chain_rolls_through_a_pickup()
    {
        _game.Run(4);
        var pickup = ToolManager.Instance.GetRandomPickableTool();
        // Puts the pickup right on the head, so the chain is sure to touch it. Only a shot may use
        // a pickup up.
        pickup.Transform.Position = ChainBalls.Single(ball => ball.Index == 0).Transform.Position;
        _game.Run(1);

        Assert.True(pickup.Exists);
    }

    private ToolItemSO Tool(string key) => _game.Data.Items.Tools.Single(tool => tool.ItemKey == key);
}
