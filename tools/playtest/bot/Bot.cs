namespace Tarvo.Playtest;

/// <summary>
/// Plays whichever level is running, by pointer and at a human pace. It presses no button: no booster, no revive.
/// It has a random source of its own: the same seeds give the same game.
/// </summary>
public sealed class Bot
{
    // Clear of the shooter, on which a press swaps and a release fires nothing.
    private const float POINTER_REACH = 1.2f;
    private const float LONGEST_WAIT_FOR_CALM = 0.8f;

    private readonly GameSandbox _game;
    private readonly Skill _skill;
    private readonly Random _random;
    private readonly Sight _sight;
    private readonly Planner _planner;
    private Shot? _aimed;
    private bool _hasSwapped;
    private double _busyUntil;

    public Bot(GameSandbox game, Skill skill, int seed)
    {
        // Its draws must not repeat those of a game with the same seed.
        (_game, _skill, _random) = (game, skill, new Random(unchecked(seed * 7919 + 104729)));
        _sight = new Sight(skill, _random);
        _planner = new Planner(_sight, skill, _random);
    }

    private static bool HasControl => GameManager.Instance is { HasPlayControl: true, GameState: GameState.Gameplay }
        && InputManager.Instance.IsGameplayInputEnabled;

    /// <summary>Call once before each step. It queues whole clicks only, and does nothing without play control.</summary>
    public void Act()
    {
        if (!_skill.Plays || _game.Data.RunData.CurrentLevel is not { } level || !HasControl)
        {
            (_aimed, _hasSwapped, _busyUntil) = (null, false, 0);
            return;
        }

        _sight.Watch(level);
        if (!level.Shooter.CanShoot)
            _aimed = null;
        else if (_aimed is not { } shot)
            Think(level);
        else if (Time.Now >= _busyUntil)
            Fire(level.Shooter, shot);
    }

    /// <summary>Plays for that long, or until the level is over.</summary>
    public void Play(double seconds)
    {
        for (var frames = Math.Round(seconds / Sandbox.FRAME); frames > 0 && GameManager.Instance.HasPlayControl; frames--)
        {
            Act();
            _game.Step();
        }
    }

    private void Think(Level level)
    {
        var shooter = level.Shooter;
        var mustDodge = _sight.IsThreatened(shooter.Transform.Position.XY());
        if (shooter.ReadyBall is not { } loaded || (!mustDodge && (Time.Now < _busyUntil || shooter.IsCoolDown)))
            return;

        var seesBalls = _sight.LookAtChains();
        if (!mustDodge && ((!seesBalls && level.Boss is null) || IsWaitingForCalm()))
            return;

        var maySwap = !mustDodge && !_hasSwapped && _random.Happens(_skill.SpareUse);
        var shot = _planner.Choose(level, loaded, maySwap ? shooter.SpareBall : null);
        _hasSwapped = shot.Ball != loaded;
        if (_hasSwapped)
            Click(shooter.Transform.Position.XY(), shooter.Transform.Position.XY());
        else
            _aimed = shot;
        _busyUntil = Time.Now + (_hasSwapped ? _skill.SwapTime : _skill.AimTime);
    }

    private bool IsWaitingForCalm() =>
        _skill.WaitsForCalm && _sight.IsChainRollingBack && Time.Now < _busyUntil + LONGEST_WAIT_FOR_CALM;

    private void Fire(Shooter shooter, Shot shot)
    {
        _aimed = null;
        // A combo may have put a fire ball in the beak, which calls for another target.
        if (shooter.ReadyBall != shot.Ball)
            return;

        // In Boss mode the press slides the shooter, so it is made in line with the stand and dragged to the aim.
        var press = shot.Stand + new Vector2(0, shot.Stand.Y > 0 ? -POINTER_REACH : POINTER_REACH);
        var ray = shot.Ray + _random.Normal() * _skill.AimErrorDegrees * Fan.RAYS_PER_DEGREE;
        Click(press, shot.Stand + Fan.Direction(ray) * POINTER_REACH);
        _busyUntil = Time.Now + _random.Within(_skill.ThinkTime);
    }

    private void Click(Vector2 press, Vector2 release)
    {
        var (from, to) = (GameSandbox.ScreenPoint(press.WithZ(0)), GameSandbox.ScreenPoint(release.WithZ(0)));
        if (WidgetSystem.RayCast(from) is not null)
            return;

        _game.Send(PointerPhase.Move, from);
        _game.Send(PointerPhase.Down, from);
        _game.Send(PointerPhase.Move, to);
        _game.Send(PointerPhase.Up, to);
    }
}
