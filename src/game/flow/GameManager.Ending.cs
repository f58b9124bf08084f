using Norv;
using Norv.Ad;
using Norv.Analytics;

namespace Tarvo.Flow;

// The win, the loss and the ways out of a level.
public sealed partial class GameManager
{
    public const int SCORE_PER_STAR = 10000;
    public const int MAX_STARS = 3;

    private const float REVIVE_ROLLBACK_TIME = 3;
    private const int FIRST_REWARDED_BREAK = 5;
    private const int LEVELS_PER_REWARDED_BREAK = 3;
    private const string NEXT_LEVEL_PLACEMENT = "NextLevel";

    private Routine? _winSequence;

    /// <summary>Ends the level. Of several wins and losses only the first counts.</summary>
    public void GameOver(bool isWin)
    {
        if (_gameState == GameState.Over)
            return;

        Log.Info($"Game win {isWin}, in {_gameState}");
        _gameState = GameState.Over;
        StopPlay();
        if (isWin)
            Win();
        else
            UIManager.Instance.OpenContinuePanel();
        ReportManager.GameEnd(REPORTED_GAME_TYPE, ReportedLevel, isWin ? 1 : 0);
    }

    public void CheckGameTargetComplete()
    {
        if (Config.Mode.GetTargetItems()?.All(target => target.IsDone) == true)
            GameOver(true);
    }

    public int ScoreToStarCount(int score) => Math.Clamp(score / SCORE_PER_STAR, 0, MAX_STARS);

    public void Revive()
    {
        _gameState = GameState.Gameplay;
        HasPlayControl = true;
        _gameTimer = StartRoutine(GameTimer());
        // The timer's first frame can be the last of a Defense level.
        if (!HasPlayControl)
            return;

        InputManager.Instance.EnableGameplayInput();
        BallManager.Instance.RemoveOverBalls();
        BallManager.Instance.RollbackAllSegments(REVIVE_ROLLBACK_TIME);
    }

    /// <summary>The player declines to revive. The loss has been reported already, so nothing is left to do.</summary>
    public void ConfirmFail()
    {
    }

    public void ReplayLevel()
    {
        ExitLevel();
        StartLevel(_runData.CurrentLevelID);
    }

    public void StartNextLevel()
    {
        ExitLevel();
        ShowAdBreak();
        StartLevel(_runData.CurrentLevelID + 1);
    }

    public void ExitLevel()
    {
        UIManager.Instance.CloseGameplayScreen();
        _gameState = GameState.Over;
        InputManager.Instance.DisableGameplayInput();
        StopPlay();
        StopSequences();
        _runData.CurrentLevel?.Owner.Destroy();
        _runData.CurrentLevel = null;
        _runData.CurrentLevelConfig = null;
        OnLevelExit?.Invoke();
    }

    public void ResetLevelData() => _runData.CurrentScore = 0;

    private static void ShowAdBreak()
    {
        var ad = Quillo.instance.ad;
        var played = Quillo.instance.playNum;
        var isRewardedBreak =
            played >= FIRST_REWARDED_BREAK && played % LEVELS_PER_REWARDED_BREAK == 0 && !PlayMan.Instance.IsRemoveAd();
        if (!isRewardedBreak && ad.AdIsReady())
            ShowInterstitial();
        else
            ad.ShowRewardAd(NEXT_LEVEL_PLACEMENT, NEXT_LEVEL_PLACEMENT, null, ShowInterstitial, null);

        void ShowInterstitial() => ad.ShowAd(NEXT_LEVEL_PLACEMENT, NEXT_LEVEL_PLACEMENT, null);
    }

    private void StopSequences()
    {
        // A load that has not reached its intro keeps the guard, or a second press would start a second load.
        if (_intro is { IsRunning: true })
            _isLoading = false;
        _intro?.Stop();
        _winSequence?.Stop();
    }

    private void Win()
    {
        _runData.IsFirstPass = _runData.LastPassedLevelID < _runData.CurrentLevelID;
        _runData.LastPassedLevelID = Math.Max(_runData.LastPassedLevelID, _runData.CurrentLevelID);
        _runData.Rewards = Config.DropRewardConfig.Drop();
        GetStars();
        SaveSystem.Instance.SaveToDisk();
        _winSequence = StartRoutine(GameCompletedFlow());
    }

    private void GetStars()
    {
        var best = _runData.LevelStars.GetValueOrDefault(_runData.CurrentLevelID);
        _runData.LevelStars[_runData.CurrentLevelID] = Math.Max(best, ScoreToStarCount(_runData.CurrentScore));
    }

    private IEnumerator<Wait> GameCompletedFlow()
    {
        InputManager.Instance.DisableGameplayInput();
        yield return Wait.Seconds(TIME_BEFORE_BANNER);

        OnTargetClearShow?.Invoke();
        yield return Wait.Seconds(BANNER_TIME);

        // Waiting here, not in the callback, lets leaving the level call off the rest.
        var isCounted = false;
        BallManager.Instance.CountScoreOnPath(() => isCounted = true);
        while (!isCounted)
            yield return Wait.Frame;

        OnScoreCountComplete();
    }

    private void OnScoreCountComplete()
    {
        // The path bonus may have earned stars that the save at the win could not know of.
        GetStars();
        SaveSystem.Instance.SaveToDisk();
        OnLevelCompleted?.Invoke();
        BallManager.Instance.ClearLevel();
        UIManager.Instance.OpenCompletePanel();
    }
}
