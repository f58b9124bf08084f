/*
 * Turns random choices into taps, drags, wheel turns and holds. Most taps go through Tap, which
 * notes the point, queues the click, runs a frame to deliver it and checks the event handlers if a
 * button was there. Click alone only queues, which lets two clicks share a frame. Buttons are
 * drawn by their Appeal, and when there is none to draw, the callers fall back on a random point,
 * hesitate or do nothing.
 */
namespace Tarvo.Playtest;

// What the monkey does with the pointer.
public sealed partial class Monkey
{
    /// <summary>In a wide window the pointer also reaches what lies beside the screen.</summary>
    private const float BEYOND_SCREEN = 100;

    private const int LONGEST_DOUBLE_TAP = 20;

    /// <summary>With equal chances it would seldom leave the menus, and never stay in a level.</summary>
    private static double Appeal(Button button) => button.Owner.Name switch
    {
        "Play" or "Continue" or "Revive" or "Next" or "Claim" => 4,
        "Back" or "Close" => 2,
        _ => 1,
    };

    private void PressButton()
    {
        if (PickButton(Sandbox.PressableButtons()) is { } button)
            Press(button);
        else
            Hesitate();
    }

    /// <summary>The second tap lands on whatever has come under the finger meanwhile.</summary>
    private void DoubleTap()
    {
        var button = PickButton(Sandbox.PressableButtons());
        var point = button is null ? AnyPoint() : Sandbox.CenterOf(button);
        // Next(20) can give 0 as well, so about a third of the double taps (0.3 + 0.7 / 20) ask
        // for no time between the two.
        var frames = Chance(0.3) ? 0 : _random.Next(LONGEST_DOUBLE_TAP);
        Note($"taps twice, {frames} frames apart, {Describe(point)}");
        Click(point);
        _game.Run(frames * Sandbox.FRAME);
        Tap(point);
    }

    /// <summary>Both within one frame, as when events queue up behind a hitch.</summary>
    private void PressTwoButtons()
    {
        // Listed once, before either click, so the second button is chosen without regard to what
        // the first does. Both picks may be the same button.
        var buttons = Sandbox.PressableButtons();
        if (PickButton(buttons) is { } first && PickButton(buttons) is { } second)
        {
            Note($"taps {Describe(Sandbox.CenterOf(first))}, and in the same frame");
            // Click and not Tap: a step here would deliver the first click a frame before the
            // second.
            Click(Sandbox.CenterOf(first));
            Press(second);
        }
    }

    /// <summary>Also one that is fading, covered or switched off.</summary>
    private void TapAnyButton()
    {
        // Buttons centred off the screen are left out, since a tap at their centre would miss the
        // screen.
        var onScreen = Stage.FindAll<Button>().FindAll(button => Screen.Bounds.Contains(Sandbox.CenterOf(button)));
        Tap(PickButton(onScreen) is { } button ? Sandbox.CenterOf(button) : AnyPoint());
    }

    private void TapAnywhere() => Tap(AnyPoint());

    private void ShootAnywhere()
    {
        TapAnywhere();
        _game.Run(Between(0, 0.8));
    }

    private void Swap() => Tap(GameSandbox.ScreenPoint(_game.Level.Shooter.Transform.Position));

    private void Flurry()
    {
        // 5 to 29 taps with 0 to 5 frames between them, so that many land while a screen is still
        // changing.
        for (var taps = _random.Next(5, 30); taps > 0; taps--)
        {
            if (Chance(0.5))
                PressButton();
            else
                TapAnyButton();
            _game.Run(_random.Next(6) * Sandbox.FRAME);
        }
    }

    private void Drag()
    {
        var (start, end) = (AnyTarget(), AnyTarget());
        Note($"drags from {Describe(start)} to {end:F0}");
        _game.Drag(start, end, _random.Next(1, 40));
    }

    private void Scroll()
    {
        // From -15 to 15; 0 is possible and sends a wheel event that turns nothing.
        var notches = _random.Next(-15, 16);
        Note($"turns the wheel by {notches}");
        _game.Send(PointerPhase.Wheel, Screen.Bounds.Center, notches);
        _game.Run(Between(0, 0.5));
    }

    /// <summary>Keeps the pointer down while something else happens, and then lets go.</summary>
    private void Hold()
    {
        var point = AnyTarget();
        Note($"holds {Describe(point)}");
        _game.Send(PointerPhase.Move, point);
        _game.Send(PointerPhase.Down, point);
        _game.Step();
        // Hesitate is listed twice and so comes up two times in five, the others once in five
        // each.
        _random.GetItems<Action>([Hesitate, Hesitate, Hitch, Minimise, () => _game.Run(Between(1, 6))], 1)[0]();
        LetGo();
    }

    private void LetGo()
    {
        // Does nothing if the pointer is already up, so no release is sent without a press.
        if (!Pointer.IsDown)
            return;

        Note("lets go");
        // Releases where the pointer is now, which need not be where it went down.
        _game.Send(PointerPhase.Up, Pointer.Position);
        _game.Step();
    }

    private void Press(Button button) => Tap(Sandbox.CenterOf(button));

    private void Tap(Vector2 point)
    {
        Note($"taps {Describe(point)}");
        // Asked before the click, because the tap may close, cover or destroy the button.
        var isOnButton = WidgetSystem.ButtonAt(point) is not null;
        Click(point);
        _game.Step();
        if (isOnButton)
            HandlerCheck.Check();
    }

    private void Click(Vector2 point)
    {
        if (WidgetSystem.ButtonAt(point) is { AcceptsPress: true } button)
            _coverage.Count("Buttons pressed", button.Owner.Name.TrimEnd([.. " 0123456789"]));
        _game.QueueClick(point);
    }

    /// <summary>
    /// Null for an empty list, which each caller must handle. Among "Play", "Back" and one plain
    /// button the weights are 4, 2 and 1.
    /// </summary>
    private Button? PickButton(List<Button> buttons) => buttons.Count > 0 ? Pick(buttons, Appeal) : null;

    private Vector2 AnyTarget() =>
        Chance(0.4) && PickButton(Sandbox.PressableButtons()) is { } button ? Sandbox.CenterOf(button) : AnyPoint();

    /// <summary>
    /// The margin is on the left and right only; the height stays within the screen.
    /// </summary>
    private Vector2 AnyPoint() =>
        new((float)Between(-BEYOND_SCREEN, Screen.WIDTH + BEYOND_SCREEN), (float)Between(0, Screen.HEIGHT));

    /// <summary>
    /// TrimEnd removes the space left over when no button lies under the point.
    /// </summary>
    private static string Describe(Vector2 point) => $"{point:F0} {WidgetSystem.ButtonAt(point)?.Transform.Path()}".TrimEnd();
}
