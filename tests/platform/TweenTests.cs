/*
 * Checks tweens by running the sandbox for a given time and comparing the target's transform with
 * values worked out from the easing equations. The target stands at the origin with scale 1, and
 * is created after the sandbox because it needs a running stage. Tweens start by themselves; the
 * tests only let time pass, change its scale, or kill them.
 */
namespace Tarvo.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly Sandbox _sandbox = Sandbox.Started();
    private readonly Transform _target = Stage.Add(new SceneObject("target")).Transform;

    public void Dispose() => _sandbox.Dispose();

    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0997f)]
    [InlineData(Ease.InOutBack, 0.75f, 1.0997f)]
    public void Eases_follow_the_standard_equations(Ease ease, float time, float expected) =>
        Assert.Equal(expected, ease.Apply(time), 0.0001);

    [Fact]
    public void A_tween_eases_out_quadratically_unless_told_otherwise()
    {
        _target.TweenPosition(Vector3.One, 1);
        _target.TweenScale(2, 1).WithEase(Ease.OutBack);

        _sandbox.Run(0.5);

        Near.Equal(new Vector3(0.75f), _target.Position);
        // The scale goes from 1 to 2, so the eased 1.0877 is added to 1; OutBack overshoots its
        // goal midway.
        Near.Equal(new Vector3(2.0877f), _target.LocalScale);
    }

    [Fact]
    public void A_sequence_starts_each_tween_from_where_the_last_one_left_off()
    {
        var calledAt = 0.0;
        var sequence = Tween.Sequence()
            .Append(_target.TweenPosition(new Vector3(2, 0, 0), 1)).Join(_target.TweenScale(3, 0.5f))
            .AppendInterval(0.5f).AppendCallback(() => calledAt = Time.Now)
            .Append(_target.TweenPosition(new Vector3(4, 0, 0), 1).WithEase(Ease.Linear));

        _sandbox.Run(2);
        Assert.Equal((3, 1.5), (_target.LocalScale.X, Math.Round(calledAt, 3)));
        // The last tween runs from 1.5 to 2.5 and is halfway from 2 to 4. Had it taken its start
        // when it was created, at 0, it would be at 2.
        Near.Equal(new Vector3(3, 0, 0), _target.Position);

        _sandbox.Run(0.5);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Loops_restart_and_a_yoyo_comes_back()
    {
        var pulse = Tween.Sequence().Append(_target.TweenScale(2, 1)).Append(_target.TweenScale(1, 1)).Loop(Tween.FOREVER);
        Tween.Sequence().Append(_target.TweenPosition(Vector3.One, 1)).Loop(2, yoyo: true);

        _sandbox.Run(1.5);
        // Halfway back, the yoyo replays the forward curve in reverse and so passes 0.75 again;
        // easing the way back afresh would give 0.25.
        Near.Equal(new Vector3(0.75f), _target.Position);
        _sandbox.Run(3);

        Near.Equal(Vector3.Zero, _target.Position);
        // At 4.5 seconds the pulse is 0.5 into its third round of two seconds, so its scale is 1 +
        // 0.75.
        Near.Equal(new Vector3(1.75f), _target.LocalScale);
        Assert.True(pulse.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Killing_or_destroying_a_target_ends_its_whole_sequence_without_completing(bool destroy)
    {
        var completed = false;
        // The target's tween is still waiting behind the interval, and yet losing the target ends
        // the sequence as a whole.
        var sequence = Tween.Sequence().AppendInterval(1).Append(_target.TweenScale(2, 1)).OnComplete(() => completed = true);
        if (destroy)
            _target.Owner.Destroy();
        else
            Tween.Kill(_target);

        _sandbox.Run(3);

        Assert.Equal((false, false, 1), (completed, sequence.IsActive, _target.LocalScale.X));
    }

    [Fact]
    public void Only_unscaled_tweens_run_in_a_pause_and_a_shake_ends_where_it_began()
    {
        Time.Scale = 0;
        _target.TweenScale(2, 0.5f);
        _target.ShakePosition(0.5f, 1, 10, 360).Unscaled();

        _sandbox.Run(0.1);
        Assert.InRange(_target.Position.Length(), 0.5, 1.001);
        _sandbox.Run(1);

        // Compared exactly: the shake must put back the starting position itself, not one close to
        // it.
        Assert.Equal((Vector3.Zero, Vector3.One), (_target.Position, _target.LocalScale));
    }
}
