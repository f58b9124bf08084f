/*
 * Shows the level's goal in a banner and marks it done at the win. Each showing sets the targets
 * up again, which hides the tick, so SetDone has to come after ShowTargetBar.
 */
namespace Tarvo.UI;

/// <summary>The banner that announces the goal as a level starts, and ticks it off at the win.</summary>
public sealed class UITargetBar(
    CanvasGroup canvasGroup,
    RectTransform contentRt,
    RunDataSO runData,
    Func<UITargetStack> targetStackPrefab,
    Transform targetItemStacksContainer,
    LocalizedLabel targetText,
    Transform doneIcon) : TargetDisplay(runData, targetText, targetItemStacksContainer, targetStackPrefab), ICanvasBar
{
    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private readonly RectTransform _contentRt = contentRt;
    private readonly Transform _doneIcon = doneIcon;
    private Tween? _seq;

    public CanvasGroup CanvasGroup => _canvasGroup;

    public RectTransform ContentRt => _contentRt;

    public void ShowTargetBar(Action? callback)
    {
        this.ShowBar(callback);
        SetupTargets();
    }

    public void HideTargetBar(Action? callback) => this.HideBar(callback);

    public override void SetupTargets()
    {
        _doneIcon.Owner.SetActive(false);
        base.SetupTargets();
    }

    public void SetDone()
    {
        // A collecting level refreshes its target items instead of showing the banner's own tick.
        // Any other mode, or no mode at all, falls through to the pop of the done icon.
        if (CurrentGameMode?.GameMode == GameMode.CollectBalls)
        {
            UpdateTargetItems();
            return;
        }

        _seq?.Kill();
        _seq = Flourishes.Pop(_doneIcon);
    }
}
