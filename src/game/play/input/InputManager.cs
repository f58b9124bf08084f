namespace Tarvo.Play;

/// <summary>Turns the shooter toward the pointer, swaps its balls at a press on it, and fires at a release.</summary>
public sealed class InputManager(RunDataSO runData) : Singleton<InputManager>
{
    private readonly RunDataSO _runData = runData;
    private GameInput _gameInput = null!;
    private Camera _mainCamera = null!;
    private Shooter? _shooter;
    private bool _isTouchingUGUI;

    public static event Action? OnEnableGameplayInput;

    public static event Action? OnDisableGameplayInput;

    public bool IsGameplayInputEnabled => _gameInput.Gameplay.enabled;

    private GameMode? Mode => _runData.CurrentLevel?.LevelConfig.Mode.GameMode;

    // In a wide window a press can fall beside the screen, where no panel would stop it.
    private static Vector2 PointerOnScreen => Vector2.Clamp(Pointer.Position, Vector2.Zero, Screen.Size);

    public void EnableGameplayInput()
    {
        _gameInput.Gameplay.Enable();
        OnEnableGameplayInput?.Invoke();
    }

    public void DisableGameplayInput()
    {
        _gameInput.Gameplay.Disable();
        ForgetTouch();
        OnDisableGameplayInput?.Invoke();
    }

    public void SetShooter(Shooter? shooter) => _shooter = shooter;

    protected override void OnAwake()
    {
        _gameInput = new GameInput();
        _mainCamera = Camera.Main;
        _gameInput.Gameplay.Touch.Started += OnTouchStart;
        _gameInput.Gameplay.TouchMove.Performed += OnTouchMove;
        _gameInput.Gameplay.Touch.Canceled += OnTouchCancel;
    }

    protected override void OnEnable()
    {
        _gameInput.Enable();
        DisableGameplayInput();
        GameManager.OnLevelStart += OnLevelStart;
    }

    protected override void OnDisable() => GameManager.OnLevelStart -= OnLevelStart;

    protected override void OnDestroyed() => _gameInput.Dispose();

    protected override void OnApplicationPause(bool isPaused) => ForgetTouch();

    private static bool IsPointerOnUI() => WidgetSystem.RayCast(PointerOnScreen) is not null;

    private void OnLevelStart() => SetShooter(_runData.CurrentLevel?.Shooter);

    // The release may never be heard, and a flag left set would swallow the aiming and the next shot.
    private void ForgetTouch()
    {
        _gameInput.Gameplay.Touch.Reset();
        _isTouchingUGUI = false;
    }

    private void OnTouchStart(InputContext context)
    {
        _isTouchingUGUI = IsPointerOnUI();
        if (_isTouchingUGUI || _shooter is not { CanShoot: true } shooter)
            return;

        if (IsPointerOnShooter())
        {
            shooter.ChangeSpareAndReadyBall();
            _isTouchingUGUI = true;
            return;
        }

        switch (Mode)
        {
            case GameMode.ClearAll: Aim(shooter); break;
            case GameMode.Boss: SlideUnderPointer(shooter); break;
        }
    }

    private void OnTouchMove(InputContext context)
    {
        if (_isTouchingUGUI || _shooter is not { CanShoot: true } shooter)
            return;

        if (Pointer.IsDown)
            Aim(shooter);
        else if (!IsPointerOnUI())
            Hover(shooter);
    }

    // Unlike a finger, a mouse also moves without pressing. The aim line has to show the shot that a click there would fire.
    private void Hover(Shooter shooter)
    {
        if (Mode == GameMode.Boss)
            SlideUnderPointer(shooter);
        else
            Aim(shooter);
    }

    private void OnTouchCancel(InputContext context)
    {
        if (_isTouchingUGUI)
            _isTouchingUGUI = false;
        else if (_shooter is { CanShoot: true } shooter && !IsPointerOnShooter())
            shooter.Shoot();
    }

    private bool IsPointerOnShooter() =>
        Collisions.RayCast(_mainCamera.RayThrough(Pointer.Position)) is { } hit && hit.Collider.HasTag(Tags.Player);

    private void Aim(Shooter shooter) =>
        shooter.FaceAlong((Pointer.Position - _mainCamera.WorldToScreen(shooter.Transform.Position)).Unit().WithZ(0));

    private void SlideUnderPointer(Shooter shooter)
    {
        var position = shooter.Transform.Position;
        shooter.Transform.Position = position with { X = _mainCamera.ScreenToWorld(PointerOnScreen, position.Z).X };
        shooter.FaceAlong(Vectors.Up);
    }
}
