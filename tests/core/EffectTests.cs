/*
 * Checks the timing, placing and reuse of the visual effects handed out by the effect manager, and
 * of the tear, which is instantiated directly. The constructor puts a camera and a manager on a
 * fresh stage and takes one step before a test begins. The tests then acquire an effect, run time
 * to just before and just after a moment that matters, and look at its state. Pooled effects are
 * expected to become inactive and come back, while the hammer and the tear are destroyed.
 */
using Tarvo.Scenes;

namespace Tarvo.Tests;

public sealed class EffectTests : IDisposable
{
    private static readonly Vector3 _point = new(1, -2, 0);

    private readonly Sandbox _sandbox = Sandbox.Started();
    private readonly EffectManager _effects;

    public EffectTests()
    {
        Stage.Instantiate(() => new SceneObject("Camera").Add(new Camera(8)), new Vector3(0, 0, Depths.CAMERA));
        _effects = Stage.Instantiate(EffectTemplates.Manager);
        _sandbox.Step();
    }

    public static TheoryData<ParticleEffectType> Types => new(Enum.GetValues<ParticleEffectType>());

    public void Dispose() => _sandbox.Dispose();

    [Theory]
    [MemberData(nameof(Types))]
    public void An_effect_plays_at_its_point_until_it_has_run_and_is_then_used_again(ParticleEffectType type)
    {
        // Counted before the effect is acquired, so the equal count at the end shows that it came
        // from those already made and that taking it again made no other.
        var made = _effects.Transform.Children.Count;
        var effect = _effects.AcquireParticleEffect(type, _point);

        _sandbox.Run(effect.StartLifetime - 0.05);
        Assert.Equal((true, _point), (effect.IsPlaying, effect.Transform.Position));
        _sandbox.Run(0.1);
        Assert.False(effect.Owner.IsActive);

        // The pool is asked directly, because its next effect must be the one that has just
        // finished.
        Assert.Same(effect, _effects.GetPoolFromEffectType(type)?.Acquire());
        Assert.Equal(made, _effects.Transform.Children.Count);
    }

    [Fact]
    public void An_unknown_effect_is_an_error() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => _effects.AcquireParticleEffect((ParticleEffectType)6, _point));

    [Fact]
    public void The_hammer_strikes_once_on_game_time_and_is_then_cleared_away()
    {
        var blows = 0;
        var hammer = _effects.AcquireHammerEffect(_point, () => blows++);

        _sandbox.Run(0.2);
        Time.Scale = 0;
        _sandbox.Run(1);
        Time.Scale = 1;
        // 0.2 s before the pause and 0.15 s after it make 0.35 s of game time. Stopping one frame
        // short pins the blow to the very next step, and the paused second must not count.
        _sandbox.Run(0.15 - Sandbox.FRAME);
        Assert.Equal(0, blows);
        _sandbox.Step();
        Assert.Equal(1, blows);

        _sandbox.RunUntil(() => !hammer.Exists, limit: 2);
        Assert.Equal(1, blows);
    }

    [Fact]
    public void A_meteor_falls_from_the_top_left_corner_and_is_put_away_as_it_lands()
    {
        var landings = 0;
        var meteor = _effects.AcquireMeteorEffect(_point, () => landings++);
        // Screen coordinates run upwards from the bottom, so the top left corner is (0, HEIGHT).
        Assert.Equal(new Vector2(0, Screen.HEIGHT), Camera.Main.WorldToScreen(meteor.Transform.Position));

        // One frame short of half a second the meteor is still falling; the next step must land
        // it, report it once and leave it exactly on the point.
        _sandbox.Run(0.5 - Sandbox.FRAME);
        Assert.Equal((0, true), (landings, meteor.IsPlaying));
        _sandbox.Step();

        Assert.Equal((1, false, _point), (landings, meteor.Owner.IsActive, meteor.Transform.Position));
    }

    [Fact]
    public void A_score_rises_for_a_second_and_starts_afresh_when_it_is_used_again()
    {
        var score = _effects.AcquireBonusText("+90", Vector3.Zero);
        var label = Assert.Single(Stage.FindAll<TextRenderer>());
        var authored = label.Color;
        _sandbox.Run(0.9);
        Assert.InRange(label.Transform.Position.Y, 0.45f, 2);
        _sandbox.Run(0.1);
        Assert.False(score.Owner.IsActive);
        // Spoils the colour, so that the second use passes only if it restores the authored one.
        label.Color = Color.Clear;

        Assert.Same(score, _effects.AcquireBonusText("+150", _point));

        Assert.Equal(("+150", authored, _point), (label.Text, label.Color, label.Transform.Position));
    }

    [Theory]
    [InlineData(-4.4f, 0, true)] // where a chain comes in at the left
    [InlineData(4.4f, 1, true)]
    [InlineData(0, 6.2f, false)] // under the top bar
    [InlineData(-4.4f, -5.6f, false)] // in the corner over the bottom bar
    public void A_score_stays_whole_between_the_bars_and_at_its_balls_height_where_that_fits(float x, float y, bool keepsHeight)
    {
        _effects.AcquireBonusText("+1000", new Vector3(x, y, 0));
        var label = Assert.Single(Stage.FindAll<TextRenderer>());

        // Exact equality is meant: where the text fits, its height must be left untouched, not
        // merely be close.
        Assert.Equal(keepsHeight, label.Transform.Position.Y == y);
        var field = GameplayLayout.Field;
        for (var frame = 0; frame < 60; frame++)
        {
            var area = label.ScreenArea;
            // The overlap equals the area only if the text lies wholly inside the field. It is
            // checked frame by frame because the text rises after it is placed.
            Assert.True(area.Intersect(field) == area, $"The text lies at {area}, and the field between the bars is {field}.");
            _sandbox.Step();
        }
    }

    [Fact]
    public void A_tear_swells_and_is_gone_after_a_second()
    {
        var tear = Stage.Instantiate(EffectTemplates.Tear, _point);
        var drop = tear.Transform.Children[0];
        Assert.Equal(0.3f, drop.LocalScale.X);

        _sandbox.Run(0.5);
        // The drop grows from 0.3 to 0.5 in the first half second and shrinks back in the second,
        // so the middle is where a missing swell would show.
        Assert.Equal(0.5f, drop.LocalScale.X, 0.01f);
        _sandbox.Run(0.5);

        Assert.Equal(0.3f, drop.LocalScale.X, 0.01f);
        Assert.False(tear.Exists);
    }
}
