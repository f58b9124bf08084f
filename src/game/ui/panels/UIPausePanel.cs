/*
 * Answers resume and retry itself, by hiding and then calling the game manager and asking for an
 * interstitial. Quit is only reported through QuitEvent and leaves the panel open, so its handler
 * has to call HideMenu. Showing the panel does not pause anything: that is up to the caller of
 * ShowMenu, while ResumeClick does end the pause.
 */
namespace Tarvo.UI;

/// <summary>The panel of a paused level: continue, retry or quit.</summary>
public sealed class UIPausePanel(
    CanvasGroup canvasGroup,
    Transform content,
    Image bg,
    UIGenericButton quitButton,
    UIGenericButton continueButton,
    UIGenericButton retryButton) : ModalPanel(canvasGroup, content, bg)
{
    private readonly UIGenericButton _quitButton = quitButton;
    private readonly UIGenericButton _continueButton = continueButton;
    private readonly UIGenericButton _retryButton = retryButton;

    public event Action? QuitEvent;

    public void ShowMenu() => this.ShowPanel();

    /// <summary>
    /// The callback goes on to HidePanel, so a caller can tie its next step to the hiding; null
    /// means there is none.
    /// </summary>
    public void HideMenu(Action? callback) => this.HidePanel(callback);

    public void ResumeClick()
    {
        this.HidePanel();
        GameManager.Instance.GameResume();
        AdRequests.Interstitial("default");
    }

    public void OnRetryClick()
    {
        this.HidePanel();
        GameManager.Instance.ReplayLevel();
        AdRequests.Interstitial("Replay");
    }

    public void OnQuitClick() => QuitEvent?.Invoke();

    protected override void OnEnable()
    {
        _quitButton.OnClick += OnQuitClick;
        _continueButton.OnClick += ResumeClick;
        _retryButton.OnClick += OnRetryClick;
    }

    protected override void OnDisable()
    {
        _quitButton.OnClick -= OnQuitClick;
        _continueButton.OnClick -= ResumeClick;
        _retryButton.OnClick -= OnRetryClick;
    }
}
