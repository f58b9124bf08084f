namespace Tarvo.UI;

/// <summary>Shows the goal of the running level: as a text, or as one cell for each kind of ball to collect.</summary>
public abstract class TargetDisplay(
    RunDataSO runData, LocalizedLabel targetText, Transform targetItemStacksContainer, Func<UITargetStack> targetStackPrefab) : Component
{
    private readonly RunDataSO _runData = runData;
    private readonly LocalizedLabel _targetText = targetText;
    private readonly Transform _targetItemStacksContainer = targetItemStacksContainer;
    private readonly Func<UITargetStack> _targetStackPrefab = targetStackPrefab;
    private readonly List<UITargetStack> _targetStackInstances = [];
    private GameModeSO? _currentGameMode;

    protected GameModeSO? CurrentGameMode => _currentGameMode;

    public virtual void SetupTargets()
    {
        foreach (var cell in _targetStackInstances)
            cell.Owner.Destroy();
        _targetStackInstances.Clear();

        _currentGameMode = _runData.CurrentLevelConfig?.Mode;
        if (_currentGameMode is not { } mode)
            return;

        var text = GoalText(mode.GameMode);
        ShowText(mode.GameMode == GameMode.Defense ? Strings.Format(text, mode.GameTime) : text);
        _targetText.Owner.SetActive(mode.GameMode != GameMode.CollectBalls);
        foreach (var target in mode.GetTargetItems() ?? [])
            AddCell(target);
    }

    public void UpdateTargetItems()
    {
        foreach (var cell in _targetStackInstances)
            cell.UpdateTargetItem();
    }

    /// <summary>A mode's text in the selected language, with its placeholder unfilled.</summary>
    protected static string GoalText(GameMode mode) => Enum.IsDefined(mode)
        ? Strings.Get(Strings.DEFAULT_TABLE, $"GAMEMODE_{mode.ToString().ToUpperInvariant()}")
        : throw new ArgumentOutOfRangeException(nameof(mode), mode, null);

    protected void ShowText(string text) => _targetText.UpdateString(text);

    private void AddCell(TargetItem target)
    {
        var cell = Stage.Instantiate(_targetStackPrefab, _targetItemStacksContainer);
        _targetStackInstances.Add(cell);
        cell.SetTargetItem(target);
    }
}
