/*
 * Drives the game loop by hand through a sandbox and checks what runs, in which order, and what
 * holds it up or ends it. Probes and local callbacks write to one list of strings, which is
 * compared with the expected sequence. The sandbox has to be started first, because the tests
 * reach the engine through static classes such as Stage, Time and Pointer. xUnit creates the class
 * anew for each case, so a case begins with an empty list and its own sandbox.
 */
namespace Tarvo.Tests;

public sealed class LoopTests : IDisposable
{
    private readonly Sandbox _sandbox = Sandbox.Started();
    private readonly List<string> _calls = [];

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void A_frame_runs_pointer_steps_contacts_updates_routines_tweens_continuations_and_destruction_in_that_order()
    {
        var probe = Probe.Spawn("a", _calls);
        IEnumerator<Wait> Routine()
        {
            yield return Wait.Frame;
            _calls.Add("routine");
        }

        async LoopTask AwaitTween()
        {
            await Tween.Delay(0, () => _calls.Add("tween"));
            _calls.Add("continuation");
        }

        // Set up back to front, so that the order cannot come from here.
        probe.Owner.Destroy();
        AwaitTween().Forget();
        probe.StartRoutine(Routine());
        probe.EachFrame = () => _calls.Add("update");
        probe.Owner.Add(Collider.Sphere(1));
        Stage.Add(new SceneObject("b")).Add(Collider.Sphere(1));
        probe.EachStep = () => _calls.Add("step");
        Pointer.Changed += pointerEvent => _calls.Add($"{pointerEvent.Phase}");
        // Spawning has already recorded "a wakes" and "a on", which come before the frame under
        // test.
        _calls.Clear();

        _sandbox.Tap(Vector2.Zero);

        // This frame holds two fixed steps. The contact is found after the first and reported
        // once, so "a meets b" stands between them. The object was marked for destruction before
        // anything else, yet it lives through the whole frame.
        Assert.Equal(
            "Move, Down, Up, a starts, step, a meets b, step, update, routine, tween, continuation, a off, a ends",
            string.Join(", ", _calls));
    }

    [Fact]
    public void A_tree_sleeps_until_it_enters_the_stage_and_then_wakes_in_order()
    {
        var root = new SceneObject("a");
        root.Add(new Probe("a", _calls));
        root.AddChild("b").Add(new Probe("b", _calls));
        var hidden = root.AddChild("c").Add(new Probe("c", _calls));
        hidden.Owner.SetActive(false);
        Assert.Empty(_calls);

        Stage.Add(root);
        _sandbox.Step();
        Assert.Equal(["a wakes", "a on", "b wakes", "b on", "a starts", "b starts"], _calls);

        _calls.Clear();
        root.Destroy();
        // Destroy only marks the tree, and the next step removes it, sleeping child included. As c
        // never woke, it records neither "c off" nor "c ends".
        Assert.True(hidden.Exists);
        _sandbox.Step();
        Assert.Equal(["a off", "b off", "a ends", "b ends"], _calls);
        Assert.False(hidden.Exists);
    }

    [Fact]
    public void A_scene_wakes_in_the_order_of_its_list_and_whatever_wakes_first_already_finds_the_rest_active()
    {
        SceneObject second = new("second"), first = new("first");
        second.Add(new Probe("second", _calls));
        first.Add(new Probe("first", _calls));
        var seeker = first.Add(new Seeker());

        Stage.Load(new Scene(0, () => [first, second]));

        Assert.Equal(["first wakes", "first on", "second wakes", "second on"], _calls);
        // Seeker counts during its own OnAwake, when "second" has not woken yet, and still gets 2.
        Assert.Equal(2, seeker.ProbesFound);
    }

    [Fact]
    public void A_pause_holds_up_a_delayed_destruction_and_a_wait_in_game_time()
    {
        IEnumerator<Wait> After(Wait wait, string call)
        {
            yield return wait;
            _calls.Add(call);
        }

        var probe = Probe.Spawn("a", []);
        probe.StartRoutine(After(Wait.Seconds(0.5f), "game"));
        probe.Owner.Destroy(delay: 1);

        Time.Scale = 0;
        _sandbox.Run(2);
        Assert.Empty(_calls);

        Time.Scale = 1;
        // Stops one frame short of a full second of game time: the wait of 0.5 is over, the
        // destruction falls due in the next step. The two paused seconds count for neither.
        _sandbox.Run(1 - Sandbox.FRAME);
        Assert.Equal(["game"], _calls);
        Assert.True(probe.Exists);
        _sandbox.Step();
        Assert.False(probe.Exists);
    }

    [Fact]
    public void Unloading_a_scene_spares_other_scenes_and_what_is_kept()
    {
        SceneObject gone = new("gone"), kept = new("kept"), other = new("other");
        Stage.Load(new Scene(0, () => [gone, kept]));
        Stage.KeepAcrossLoads(kept);
        Stage.LoadAdditive(new Scene(1, () => [other])).Forget();
        _sandbox.Run(0.1);
        var later = Stage.Add(new SceneObject("later"));

        Stage.Unload(0);
        _sandbox.Step();

        // The object "later" was added by hand while scene 0 was loaded, and still does not go
        // with it.
        Assert.Equal([kept, other, later], Stage.Roots);
    }

    [Fact]
    public void A_second_holds_120_fixed_steps_a_hitch_only_four_and_a_pause_none()
    {
        var probe = Probe.Spawn("a", _calls);
        _sandbox.Run(1);
        Assert.Equal(120, probe.FixedSteps);

        // Three seconds would be 360 steps at 120 a second. The loop runs 4 and drops the rest, so
        // the count goes from 120 to 124.
        _sandbox.Step(elapsed: 3);
        Assert.Equal(124, probe.FixedSteps);

        Time.Scale = 0;
        _sandbox.Run(1);
        Assert.Equal(124, probe.FixedSteps);
    }

    [Fact]
    public void A_routine_ends_with_its_objects_activity_even_when_that_returns_in_the_same_frame()
    {
        var probe = Probe.Spawn("a", []);
        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(0.5f);
            _calls.Add("first");
            // Switching off ends the routine for good, so "second" is missing although the object
            // is active again at once. The repeated call survives the switch: it ticks in the
            // first frame and at 0.6, and would tick next at 1.2.
            probe.Owner.SetActive(false);
            probe.Owner.SetActive(true);
            yield return Wait.Frame;
            _calls.Add("second");
        }

        probe.StartRoutine(Steps());
        probe.Repeat(() => _calls.Add("tick"), 0.6f);
        _sandbox.Run(1);

        Assert.Equal(["tick", "first", "tick"], _calls);
    }

    [Theory]
    [InlineData("update")]
    [InlineData("routine")]
    [InlineData("tween")]
    [InlineData("listener")]
    public void An_exception_in_one_callback_is_logged_and_the_frame_goes_on(string kind)
    {
        static IEnumerator<Wait> InNextFrame(Action action)
        {
            yield return Wait.Frame;
            action();
        }

        void Arrange(Action action)
        {
            var probe = Probe.Spawn("a", []);
            Vector3 GoalAt(float progress)
            {
                action();
                return Vector3.One;
            }

            switch (kind)
            {
                case "update": probe.EachFrame = action; break;
                case "routine": probe.StartRoutine(InNextFrame(action)); break;
                case "tween": probe.Transform.TweenPosition(GoalAt, 1); break;
                case "listener": Pointer.Changed += _ => action(); break;
            }
        }

        Arrange(() => throw new InvalidOperationException("broken"));
        Arrange(() => _calls.Add("next"));
        // Needed for the listener case. The event waits for the step; otherwise the exception
        // would surface here.
        _sandbox.Send(PointerPhase.Move, Vector2.One);

        // Step hands the exception on to the test, but not before the frame has gone on to the
        // second arrangement, which records "next".
        Assert.Throws<InvalidOperationException>(() => _sandbox.Step());

        Assert.Equal(["next"], _calls);
        Assert.Contains("broken", _sandbox.ReadData(Log.FILE_NAME));
    }

    [Fact]
    public void A_repeated_call_goes_on_after_an_exception()
    {
        var calls = 0;
        // The assertion fails when the counter reaches 1, so the first call throws and the second,
        // 0.6 seconds later, passes. The first call comes in the next step, not inside Repeat.
        Probe.Spawn("a", []).Repeat(() => Assert.NotEqual(1, ++calls), 0.6f);

        Assert.ThrowsAny<Exception>(() => _sandbox.Step());
        _sandbox.Run(1);

        Assert.Equal(2, calls);
    }

    [Fact]
    public void An_awaited_result_or_exception_reaches_its_caller_on_the_loop()
    {
        static async LoopTask<int> Count(bool fails)
        {
            await Tween.Delay(0.5f, () => { });
            return fails ? throw new InvalidOperationException() : 7;
        }

        async LoopTask Call()
        {
            _calls.Add($"got {await Count(fails: false)}");
            await Count(fails: true);
        }

        // Nobody awaits this task, so its exception comes out of the sandbox's Run. The first
        // Count ends at 0.5 seconds, and the failing one starts there and ends at 1.
        Call().Forget();
        _sandbox.Run(0.5);
        Assert.Equal(["got 7"], _calls);
        Assert.Throws<InvalidOperationException>(() => _sandbox.Run(0.5));
    }

    [Fact]
    public void A_suspended_game_stands_still_and_silent_until_both_window_and_cover_let_go()
    {
        var probe = Probe.Spawn("a", _calls);
        _calls.Clear();
        var covered = 0f;

        Application.Cover(seconds => covered += seconds);
        _sandbox.Run(1);
        Application.SetMinimized(true);
        // A minimised window stops the cover's callback as well, so covered stays near 1 from here
        // on.
        _sandbox.Run(1);
        Application.Uncover();
        _sandbox.Run(1);
        Assert.Equal((0, 0.0, true), (probe.FixedSteps, Time.RealNow, _sandbox.Device.IsSoundPaused));
        Assert.Equal(1, covered, 0.01);

        Application.SetMinimized(false);
        // Two overlapping reasons give one pause and one resume, the latter without a further
        // step. "a starts" is missing because no game frame has run.
        Assert.Equal(["pause", "resume"], _calls);
    }

    [Fact]
    public void A_child_keeps_its_world_pose_through_a_change_of_parent()
    {
        var parent = Stage.Add(new SceneObject("parent")).Transform;
        (parent.Position, parent.Rotation, parent.LocalScale) = (new Vector3(1, 0, 0), Rotations.AboutZ(90), new Vector3(2));
        var child = parent.Owner.AddChild("child", new Vector3(1, 0, 0)).Transform;
        // The offset (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 2, 0) and then moved by the
        // parent's position to (1, 2, 0).
        Near.Equal(new Vector3(1, 2, 0), child.Position);

        parent.Position = new Vector3(5, 0, 0);
        child.SetParent(null, keepWorldPose: true);

        Near.Equal(new Vector3(5, 2, 0), child.Position);
        Near.Equal(new Vector3(-1, 0, 0), child.Up);
        Assert.True(child.Owner.IsActiveInScene);
    }

    private sealed class Seeker : Component
    {
        public int ProbesFound { get; private set; }

        protected override void OnAwake() => ProbesFound = Stage.FindAll<Probe>().Count;
    }
}
