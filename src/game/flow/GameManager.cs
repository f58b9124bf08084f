using System.Globalization;
using Norv.Analytics;

namespace Tarvo.Flow;

/// <summary>Runs a level from its load through its intro to its end, and announces each phase.</summary>
public sealed partial class GameManager(
    RunDataSO runData, LevelSetSO levelSet, TutorialSystem tutorialSystem, bool isDevelopment = false) : Singleton<GameManager>
{
    private const int FRAME_RATE = 60;
    private const float TIME_BEFORE_BANNER = 1;
    private const float BANNER_TIME = 2;
    private const string REPORTED_GAME_TYPE = "0";

    private readonly bool _isDevelopment = isDevelopment;
    private readonly RunDataSO _runData = runData;
    private readonly LevelSetSO _levelSet = levelSet;
    private readonly TutorialSystem _tutorialSystem = tutorialSystem;
    private GameState _gameState = GameState.Gameplay;
    private bool _isLoading;
    private Routine? _intro;
    private Routine? _gameTimer;

    public static event Action? OnLevelStart;

    public static event Action? OnTargetShow;

    public static event Action? OnPlayControlStart;

    public static event Action? OnGameTimeUpdate;

    public static event Action? OnTargetClearShow;

    public static event Action? OnLevelCompleted;

    public static event Action? OnLevelExit;

    /// <summary>Opens every level in the level list.</summary>
    public bool IsDevelopment => _isDevelopment;

    public GameState GameState => _gameState;

    /// <summary>True from the end of the intro or a revive until the level is over or left, paused or not.</summary>
    public bool HasPlayControl { get; private set; }

    /// <summary>The game clock when play control last started.</summary>
    public float StartTime { get; set; }

    /// <summary>The seconds for which the level has been played.</summary>
    public float GameTime { get; set; }

    private LevelConfigSO Config => _runData.CurrentLevelConfig ?? throw new InvalidOperationException("No level is running.");

    private string ReportedLevel => _runData.CurrentLevelID.ToString(CultureInfo.InvariantCulture);

    /// <summary>Loads a level behind the cover and plays its intro. Dropped while another level is on its way in.</summary>
    public void StartLevel(int levelId)
    {
        if (_isLoading)
            return;

        _isLoading = true;
        LoadLevel(levelId).Forget();
    }

    public void GamePause() => SetPaused(true);

    public void GameResume() => SetPaused(false);

    protected override void OnAwake()
    {
        Application.TargetFrameRate = FRAME_RATE;
        Application.VSyncCount = 0;
        SaveSystem.Instance.LoadFromDisk();
    }

    protected override void OnStart() => UIManager.Instance.OpenMainMenu(null);

    private void SetPaused(bool isPaused)
    {
        Time.Scale = isPaused ? 0 : 1;
        // A pause may hold up the win sequence, but must not bring a finished level back into play.
        if (_gameState != GameState.Over)
            _gameState = isPaused ? GameState.Pause : GameState.Gameplay;
    }

    private async LoopTask LoadLevel(int levelId)
    {
        await UIManager.Instance.FadeIn();
        var level = await TryGetLevel(levelId);
        UIManager.Instance.FadeOut().Forget();
        UIManager.Instance.OpenGameplayScreen();
        _runData.CurrentScore = 0;
        Time.Scale = 1;
        _gameState = GameState.Gameplay;
        if (level is null)
            GiveUpLoading(levelId);
        else
            EnterLevel(levelId, level);
    }

    private async LoopTask<Level?> TryGetLevel(int levelId)
    {
        try
        {
            return await _levelSet.TryGetLevel(levelId);
        }
        catch (ContentException exception)
        {
            // A sound level file can still ask for a damaged picture, which shows only when the level is built.
            Log.Error(exception.Message);
            return null;
        }
    }

    private void GiveUpLoading(int levelId)
    {
        Log.Error(FormattableString.Invariant($"Start level {levelId} fail."));
        _isLoading = false;
        ExitLevel();
        UIManager.Instance.OpenMainMenu(null);
    }

    private void EnterLevel(int levelId, Level level)
    {
        StopPlay();
        _runData.CurrentLevel?.Owner.Destroy();
        _runData.CurrentLevelID = levelId;
        _runData.CurrentLevel = level;
        _runData.CurrentLevelConfig = level.LevelConfig;
        AudioManager.Instance.StopMusic();
        _intro = StartRoutine(StartLevelFlow(level));
        ReportManager.GameBegin(REPORTED_GAME_TYPE, ReportedLevel, false);
    }

    private IEnumerator<Wait> StartLevelFlow(Level level)
    {
        CameraSystem.Instance.ZoomCameraOnStart();
        OnLevelStart?.Invoke();
        yield return Wait.Seconds(TIME_BEFORE_BANNER);

        OnTargetShow?.Invoke();
        yield return Wait.Seconds(BANNER_TIME);

        StartPlayControl(level);
    }

    private void StartPlayControl(Level level)
    {
        HasPlayControl = true;
        SpawnManager.Instance.SpawnOnStart();
        if (Config.Mode.GameMode == GameMode.Boss && level.Boss is { } boss)
        {
            boss.OnDie += InputManager.Instance.DisableGameplayInput;
            boss.OnDestroy += () => GameOver(true);
        }

        OnPlayControlStart?.Invoke();
        _tutorialSystem.StartTutorial(Config.Tutorial);
        StartTime = (float)Time.Now;
        GameTime = 0;
        _gameTimer = StartRoutine(GameTimer());
        InputManager.Instance.EnableGameplayInput();
        _isLoading = false;
    }

    private IEnumerator<Wait> GameTimer()
    {
        var mode = Config.Mode;
        while (true)
        {
            GameTime += Time.Delta;
            OnGameTimeUpdate?.Invoke();
            if (mode.GameMode == GameMode.Defense && GameTime >= mode.GameTime)
                break;
            yield return Wait.Frame;
        }

        GameOver(true);
    }

    private void StopPlay()
    {
        HasPlayControl = false;
        _gameTimer?.Stop();
        _tutorialSystem.Abandon();
    }
}
