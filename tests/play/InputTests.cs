/*
 * Sends pointer and key events to a running level and checks when they aim, move, swap or fire. A
 * shot leaves at the release, so the tests split a click into Down and Up where the halves meet
 * different conditions, such as a ban, a switched-off input or a minimized window. The shooter's
 * Up vector shows the aim and its position shows the sliding of boss levels. The last test listens
 * to GameInput directly, without a level.
 */
using static Tarvo.Tests.FiringRange;

namespace Tarvo.Tests;

public sealed class InputTests
{
    private static Vector2 OnShooter => GameSandbox.ScreenPoint(new Vector3(0, -3, 0));

    private static Vector2 OnField => GameSandbox.ScreenPoint(Aside);

    [Fact]
    public void The_shooter_follows_the_mouse_but_not_across_the_pause_panel()
    {
        using var game = Open();
        game.AimAt(Aside);
        AssertNear(Vector3.UnitX, game.Level.Shooter.Transform.Up);

        game.Press("Pause");
        game.Run(0.5);
        // Without the panel this would turn the shooter from right to straight up.
        game.AimAt(Ahead);

        AssertNear(Vector3.UnitX, game.Level.Shooter.Transform.Up);
        Assert.Empty(Shots());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_click_beside_the_screen_fires_unless_a_panel_covers_the_field(bool isPaused, int shots)
    {
        using var game = Open();
        if (isPaused)
            game.Press("Pause");
        game.Run(0.5);

        // The point lies 50 pixels beyond the right edge, so a shot here shows that the pointer
        // counts outside the screen too.
        game.Tap(new Vector2(Screen.WIDTH + 50, Screen.HEIGHT / 2));

        Assert.Equal(shots, Shots().Count());
    }

    [Fact]
    public void A_press_on_the_shooter_swaps_and_no_drag_from_or_to_it_fires()
    {
        using var game = Open();
        var spare = game.Level.Shooter.SpareBall;

        game.Drag(OnShooter, OnField);
        game.Drag(OnField, OnShooter);

        // The first drag swaps through its press and the second must not: another swap would bring
        // the old ready ball back.
        Assert.Same(spare, game.Level.Shooter.ReadyBall);
        Assert.False(game.Level.Shooter.IsCoolDown);
    }

    [Theory]
    [InlineData("ClearAll", 0, 1)]
    [InlineData("Defense", 0, 0)]
    [InlineData("Boss", 3, 0)]
    public void What_a_press_does_depends_on_the_mode(string mode, float x, float upX)
    {
        using var game = Open(mode switch
        {
            "Boss" => WithBoss(DEATH),
            "Defense" => Json(""" "kind": "Defense", "seconds": 60 """),
            _ => Json(),
        });

        // Only the press is sent. It turns the shooter to the right in ClearAll, does nothing in
        // Defense, and slides the shooter to x = 3 against a boss while it keeps facing up.
        game.Send(PointerPhase.Down, OnField);
        game.Step();

        AssertNear(new Vector3(x, -3, 0), game.Level.Shooter.Transform.Position);
        AssertNear(new Vector3(upX, 1 - upX, 0), game.Level.Shooter.Transform.Up);
    }

    [Fact]
    public void Against_a_boss_the_mouse_shows_the_shot_that_a_click_would_fire_and_a_drag_still_aims()
    {
        using var game = Open(WithBoss(DEATH));
        var shooter = game.Level.Shooter.Transform;

        game.AimAt(new Vector3(2, 1, 0));
        AssertNear(new Vector3(2, -3, 0), shooter.Position);
        AssertNear(Vectors.Up, shooter.Up);

        // The press is at x = 2, where the shooter already stands. Dragging to (0, -3) then aims
        // from (2, -3) straight to the left, and the shooter must not slide along.
        game.Drag(Pointer.Position, OnShooter);
        AssertNear(new Vector3(2, -3, 0), shooter.Position);
        AssertNear(-Vector3.UnitX, shooter.Up);
    }

    [Fact]
    public void A_shot_fired_outward_from_the_edge_of_the_screen_comes_back_to_the_pool()
    {
        using var game = Open(WithBoss(DEATH));
        var beside = OnShooter with { X = Screen.Size.X + 300 };

        game.Drag(beside, beside + Vector2.UnitX * 50);
        // Proves that a shot was fired, as the empty list below would also pass without one.
        Assert.True(game.Level.Shooter.IsCoolDown);
        game.Run(0.2);

        Assert.Empty(Shots());
    }

    [Fact]
    public void A_banned_shooter_ignores_the_pointer_but_fires_at_a_release_after_the_ban()
    {
        using var game = Open();
        game.Level.Shooter.GetDebuff(DebuffType.BanShoot, 1);
        game.ShootAt(Aside);
        Assert.Empty(Shots());
        AssertNear(Vectors.Up, game.Level.Shooter.Transform.Up);

        game.Send(PointerPhase.Down, OnField);
        // The ban lasts 1 second, so the press falls inside it and the release after it; the
        // release alone is enough to fire.
        game.Run(1.1);
        game.Send(PointerPhase.Up, OnField);
        game.Step();

        Assert.Single(Shots());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Half_a_click_lost_to_a_switch_or_a_suspension_neither_fires_nor_swallows_the_next(bool bySuspension)
    {
        using var game = Open();
        // Sends one half of a click while input is cut off, then restores both ways of cutting it,
        // whichever was used.
        void Unheard(PointerPhase phase)
        {
            if (bySuspension)
                Application.SetMinimized(true);
            else
                InputManager.Instance.DisableGameplayInput();
            game.Send(phase, OnField);
            game.Step();
            Application.SetMinimized(false);
            InputManager.Instance.EnableGameplayInput();
        }

        game.Send(PointerPhase.Down, OnShooter);
        game.Step();
        // The press on the shooter was heard but its release was not. The mouse must still aim
        // afterwards, so the old press may not stay in force.
        Unheard(PointerPhase.Up);
        game.AimAt(Aside);
        AssertNear(Vector3.UnitX, game.Level.Shooter.Transform.Up);

        // Now the press is lost and only the release is heard, which must not fire.
        Unheard(PointerPhase.Down);
        game.Send(PointerPhase.Up, OnField);
        game.Step();
        Assert.Empty(Shots());

        game.ShootAt(Aside);
        Assert.Single(Shots());
    }

    [Fact]
    public void Registered_callbacks_hear_each_event_once_through_the_bindings_that_are_allowed()
    {
        using var sandbox = Sandbox.Started();
        using var input = new GameInput();
        var (first, second) = (new Listener(), new Listener());
        input.Enable();
        input.Gameplay.AddCallbacks(first);
        // Adding the same listener twice must not double its events: the first tap gives it one
        // TouchMove and three Touch calls.
        input.Gameplay.AddCallbacks(first);
        sandbox.Tap(Vector2.One);

        // Replaces the first listener, so its list ends with the first tap.
        input.Gameplay.SetCallbacks(second);
        input.bindingMask = new InputBinding(Path: "<Mouse>/position");
        sandbox.Tap(Vector2.Zero);
        // The mask still allows only the mouse position, so together with the touchscreen limit no
        // binding is left and the last tap goes unheard.
        input.devices = ["<Touchscreen>"];
        sandbox.Tap(Vector2.One);

        Assert.Equal(["TouchMove", "Touch", "Touch", "Touch"], first.Heard);
        Assert.Equal(["TouchMove"], second.Heard);
        Assert.Equal(1, input.FindBinding(input.bindingMask, out var action));
        Assert.Same(input.FindAction("30dc22cf-b7a9-4d79-b8ed-5375ab2b5b66"), action);
        Assert.Equal(3, input.TouchScreenOrMouseScheme.Devices.Count);
    }

    private sealed class Listener : GameInput.IGameplayActions
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Stores the name without the phase, so the stages of one tap show up as repeated entries.
        /// </summary>
        public void OnTouch(InputContext context) => Heard.Add(context.Action.Name);

        public void OnTouchMove(InputContext context) => Heard.Add(context.Action.Name);

        public void OnPause(InputContext context) => Heard.Add(context.Action.Name);
    }
}
