/*
 * Plays boss levels in a sandboxed game and checks how the boss's behaviour tree answers hits,
 * death, a lost level and bad JSON. The tests pass tree fragments to WithBoss, open the level and
 * move game time on with Run, Step or RunUntil, so the waits in the JSON and the seconds run in
 * the test must be changed together. DEATH comes first in the valid trees, because a tree with
 * another node ahead of it is refused.
 */
using static Tarvo.Tests.FiringRange;

namespace Tarvo.Tests;

public sealed class BossTests
{
    [Fact]
    public void Shots_wear_the_boss_down_and_its_death_cuts_into_whatever_it_does()
    {
        // The doubled dollar sign makes {{DEATH}} the interpolation and leaves the single braces
        // of the JSON as text.
        using var game = Open(WithBoss($$"""{{DEATH}}, { "wait": 100 }"""));
        var boss = game.Level.Boss!;
        var fill = Stage.FindAll<Image>().Single(image => image.Sprite?.Name == "bosses/health-fill");

        Hit(game);
        Assert.Equal(0.5f, fill.FillAmount);
        // Half a second outlasts the reload; during it the second ShootAt would be ignored.
        game.Run(0.5);
        Hit(game);
        game.Step();

        Assert.Equal("die", boss.Get<SkeletonAnimation>().AnimationName);
        Assert.False(InputManager.Instance.IsGameplayInputEnabled);
        // The death sequence waits 1 second, so the level is still in play after 0.9 and passed
        // after 1.1.
        game.Run(0.9);
        Assert.Equal(GameState.Gameplay, GameManager.Instance.GameState);
        game.Run(0.2);
        Assert.False(boss.Exists);
        Assert.Equal(1, game.Data.RunData.LastPassedLevelID);
    }

    [Fact]
    public void A_dead_boss_still_stops_shots_but_dies_only_once()
    {
        using var game = Open(WithBoss("""["isDead", { "wait": 9 }, "destroy"]"""));
        var (boss, deaths) = (game.Level.Boss!, 0);
        boss.OnDie += () => deaths++;

        for (var shots = 0; shots < 3; shots++)
        {
            // Each round lasts 0.6 seconds, longer than a reload, so three shots leave. The second
            // uses up the health of 2, and the third must change neither health nor the death
            // count.
            game.Level.Shooter.Shoot();
            game.Run(0.2);
            Assert.Empty(Shots());
            game.Run(0.4);
        }

        Assert.Equal((0, 1), (boss.CurrentHealth, deaths));
    }

    [Fact]
    public void A_boss_that_is_dying_when_the_level_is_lost_wins_it_after_a_revive()
    {
        using var game = Open(WithBoss(DEATH));
        game.Level.Boss!.Die();
        game.Run(0.5);
        GameManager.Instance.GameOver(false);
        game.Run(3);

        GameManager.Instance.Revive();
        game.Run(1);

        Assert.Equal(1, game.Data.RunData.LastPassedLevelID);
    }

    [Fact]
    public void The_boss_throws_only_while_the_level_is_in_play_and_its_missiles_go_with_the_level()
    {
        using var game = GameSandbox.Started();
        game.LoadLevel(json: WithBoss($$"""{{DEATH}}, [{ "attack": ["ice"], "speed": 0.1 }, { "wait": 1 }]"""));
        game.Run(2.9);
        Assert.Empty(Missiles());

        game.Run(0.5);
        GameManager.Instance.GameOver(false);
        game.Run(3);
        // At speed 0.1 the missile moves just 0.3 units in these 3 seconds, so it is still there,
        // and a boss still acting would have thrown more after its 1-second wait.
        Assert.Single(Missiles());

        GameManager.Instance.ExitLevel();
        game.Step();
        Assert.Empty(Missiles());
    }

    [Theory]
    [InlineData("slow", DebuffType.Deceleration)]
    [InlineData("freeze", DebuffType.BanShoot)]
    [InlineData("ice", DebuffType.None)]
    public void A_missile_debuffs_the_shooter_unless_it_is_shot_down(string kind, DebuffType debuff)
    {
        using var game = Open(WithBoss($$"""{{DEATH}}, [{ "attack": ["{{kind}}"], "speed": 3 }, { "wait": 3 }]"""));
        game.Run(0.3);
        Assert.Single(Missiles());

        game.ShootAt(Ahead);
        game.Run(0.2);
        Assert.Empty(Missiles());
        Assert.Empty(Shots());
        Assert.Equal(2, game.Level.Boss!.CurrentHealth);

        // The shot used up the first missile. The second leaves at about 3 seconds, covers 3 units
        // at speed 3 and has arrived by 4.0; the last check, at 5.8, comes before the third throw.
        game.Run(3.5);
        Assert.Equal(debuff, game.Level.Shooter.DebuffType);
        game.Run(1.8);
        Assert.Empty(Missiles());
    }

    [Fact]
    public void Missiles_thrown_together_pass_through_each_other()
    {
        using var game = Open(WithBoss($$"""{{DEATH}}, [{ "attack": ["slow"] }, { "attack": ["ice"] }, { "wait": 3 }]"""));

        game.Run(0.3);

        Assert.Equal(2, Missiles().Count);
    }

    [Fact]
    public void An_ice_missile_ices_one_ball_even_where_it_touches_two()
    {
        const string VOLLEY = """{ "repeat": [{ "attackBall": ["ice"], "speed": 20 }, { "wait": 0.3 }], "times": 8 }""";
        using var game = Open(WithBoss($$"""{{DEATH}}, [{ "wait": 4 }, {{VOLLEY}}]""", chain: Rolling(60, "Red")));
        HashSet<Projectile> thrown = [];

        game.RunUntil(() =>
        {
            // Missiles are gathered while in the air, because Missiles() no longer finds them
            // afterwards.
            thrown.UnionWith(Missiles());
            return thrown.Count == 8 && Missiles().Count == 0;
        });

        Assert.Equal(thrown.Count(missile => missile.IsDestroyed), ChainBalls().Sum(ball => ball.IceLayers));
        // Keeps the sum above from passing as 0 equals 0.
        Assert.Contains(thrown, missile => missile.IsDestroyed);
    }

    [Fact]
    public void A_patrol_goes_round_its_route_and_a_hit_interrupts_it_only_while_the_flag_is_set()
    {
        using var game = Open(WithBoss($$"""
            {{DEATH}},
            ["isAttackable", "isHurt", "resetHurt", { "wait": 2 }],
            [{ "patrol": 2 }, { "patrol": 4 }, { "setAttackable": true }]
            """));
        var boss = game.Level.Boss!;
        // The hurt is kept until the flag is set. The boss goes from 0 to 2 at speed 2 and from 2
        // to -2 at speed 4, a second each; then setAttackable lets the hurt branch hold it at -2
        // for 2 seconds, after which the route starts over.
        boss.TakeDamage(1);

        game.RunUntil(() => boss.Transform.Position.X > 1.9f, limit: 1.1);
        game.RunUntil(() => boss.Transform.Position.X == -2, limit: 1.1);
        game.Run(1.9);
        Assert.Equal(-2, boss.Transform.Position.X);
        game.RunUntil(() => boss.Transform.Position.X > 1.9f, limit: 2.3);
    }

    [Fact]
    public void An_attack_with_no_level_running_throws_nothing_and_creates_no_shooter()
    {
        using var game = GameSandbox.Started();
        var boss = new SceneObject("Boss");
        boss.Add(new Destructable(1));
        boss.Add(new BehaviourTree(new AI.Attack([Scenes.MissileTemplates.Slow], boss.Transform, 1)));

        Stage.Add(boss);
        game.Run(0.1);

        Assert.Empty(Missiles());
        Assert.Null(Stage.Find<Shooter>());
    }

    [Theory]
    [InlineData(DEATH + """, { "attack": [] }""", "boss.behaviour[1].attack")]
    [InlineData(DEATH + """, [{ "patrol": 1 }]""", "boss.behaviour[1][0].patrol")]
    [InlineData(DEATH + """, { "animate": "dance" }""", "boss.behaviour[1].animate")]
    [InlineData(DEATH + """, { "sing": 1 }""", "boss.behaviour[1]")]
    [InlineData("""{ "wait": 1 }, """ + DEATH, "boss.behaviour[0]")]
    public void A_bad_tree_is_refused_by_file_and_field(string behaviour, string field)
    {
        // The route is left out so that the patrol case has nothing to follow.
        var error = Assert.Throws<InvalidDataException>(() => Open(WithBoss(behaviour, fields: "")));

        Assert.Contains($".json: {field}: ", error.Message);
    }

    private static void Hit(GameSandbox game)
    {
        game.ShootAt(Ahead);
        // Returns at once if no shot left, so callers must let the reload end first.
        game.RunUntil(() => Shots().Count == 0);
    }
}
