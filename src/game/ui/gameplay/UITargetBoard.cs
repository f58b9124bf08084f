namespace Tarvo.UI;

/// <summary>The goal as the top bar shows it during play. In a Defense level it counts the seconds down.</summary>
public sealed class UITargetBoard(
    RunDataSO runData, LocalizedLabel targetText, Transform targetItemStacksContainer, Func<UITargetStack> targetStackPrefab)
    : TargetDisplay(runData, targetText, targetItemStacksContainer, targetStackPrefab)
{
    // The text for every number of seconds left, made at set-up so that the countdown makes none during play.
    private string[] _countdown = [];

    public override void SetupTargets()
    {
        base.SetupTargets();
        GameManager.OnGameTimeUpdate -= OnGameTimeUpdate;
        if (CurrentGameMode is not { GameMode: GameMode.Defense } mode)
            return;

        _countdown = [.. Enumerable.Range(0, WholeSeconds(mode.GameTime) + 1).Select(seconds => DefenseText(seconds))];
        GameManager.OnGameTimeUpdate += OnGameTimeUpdate;
    }

    public void OnGameTimeUpdate()
    {
        if (CurrentGameMode is { GameMode: GameMode.Defense } mode)
            ShowText(_countdown[WholeSeconds(mode.GameTime - GameManager.Instance.GameTime)]);
    }

    protected override void OnDisable() => GameManager.OnGameTimeUpdate -= OnGameTimeUpdate;

    private static int WholeSeconds(double seconds) => (int)Math.Round(Math.Max(0, seconds), MidpointRounding.AwayFromZero);
}
