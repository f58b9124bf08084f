/*
 * Builds the goal display from the mode of the current level and keeps its text and cells for
 * later updates. SetupTargets comes first, once the run data holds the level; after that
 * UpdateTargetItems refreshes the cells, and subclasses can rewrite the text through DefenseText
 * and ShowText.
 */
namespace Tarvo.UI;

/// <summary>Shows the goal of the running level: as a text, or as one cell for each kind of ball to collect.</summary>
public abstract class TargetDisplay(
    RunDataSO runData, LocalizedLabel targetText, Transform targetItemStacksContainer, Func<UITargetStack> targetStackPrefab)
    : Component
{
    private readonly RunDataSO _runData = runData;
    private readonly LocalizedLabel _targetText = targetText;
    private readonly Transform _targetItemStacksContainer = targetItemStacksContainer;
    private readonly Func<UITargetStack> _targetStackPrefab = targetStackPrefab;
    private readonly List<UITargetStack> _targetStackInstances = [];
    private GameModeSO? _currentGameMode;
    private string _localizedText = "";

    protected GameModeSO? CurrentGameMode => _currentGameMode;

    public virtual void SetupTargets()
    {
        // The old cells go before the mode is checked, so without a level no cell of the last one
        // remains.
        _targetStackInstances.DestroyAll();
        _currentGameMode = _runData.CurrentLevelConfig?.Mode;
        if (_currentGameMode is not { } mode)
            return;

        // Stored before the next line, because DefenseText formats this field with the seconds.
        _localizedText = GoalText(mode.GameMode);
        ShowText(mode.GameMode == GameMode.Defense ? DefenseText(mode.GameTime) : _localizedText);
        // The text gives way to the cells when balls are to be collected; a mode without target
        // items gets no cells.
        _targetText.Owner.SetActive(mode.GameMode != GameMode.CollectBalls);
        foreach (var target in mode.GetTargetItems() ?? [])
            AddCell(target);
    }

    public void UpdateTargetItems()
    {
        foreach (var cell in _targetStackInstances)
            cell.UpdateTargetItem();
    }

    protected string DefenseText(float seconds) => Strings.Format(_localizedText, seconds);

    protected void ShowText(string text) => _targetText.UpdateString(text);

    /// <summary>
    /// The key is built from the enum's name, so CollectBalls looks up GAMEMODE_COLLECTBALLS, and
    /// renaming a member changes its key. A value outside the enum throws.
    /// </summary>
    private static string GoalText(GameMode mode) => Enum.IsDefined(mode)
        ? Strings.Get(Strings.DEFAULT_TABLE, $"GAMEMODE_{mode.ToString().ToUpperInvariant()}")
        : throw new ArgumentOutOfRangeException(nameof(mode), mode, null);

    private void AddCell(TargetItem target)
    {
        var cell = Stage.Instantiate(_targetStackPrefab, _targetItemStacksContainer);
        _targetStackInstances.Add(cell);
        cell.SetTargetItem(target);
    }
}
