/*
 * Shows the number of the current level and turns the two buttons into calls on the game and UI
 * managers. Both answers also close the panel and ask for an interstitial, each with its own text.
 * The number is read from the run data at each opening, so the current level has to be set there
 * before OpenFailPanel.
 */
namespace Tarvo.UI;

/// <summary>The panel of a level that was given up: retry it, or go back to the main menu.</summary>
public sealed class UIFailPanel(
    RunDataSO runData,
    CanvasGroup canvasGroup,
    Transform content,
    Image bg,
    Label levelText,
    UIGenericButton quitButton,
    UIGenericButton retryButton) : ModalPanel(canvasGroup, content, bg)
{
    private readonly RunDataSO _runData = runData;
    private readonly Label _levelText = levelText;
    private readonly UIGenericButton _quitButton = quitButton;
    private readonly UIGenericButton _retryButton = retryButton;

    public void OpenFailPanel()
    {
        this.ShowPanel();
        _levelText.Text = Strings.Format("Level {0}", _runData.CurrentLevelID);
    }

    public void CloseFailPanel() => this.HidePanel();

    public void OnRetryClick()
    {
        GameManager.Instance.ReplayLevel();
        CloseFailPanel();
        AdRequests.Interstitial("Replay");
    }

    public void OnQuitClick()
    {
        CloseFailPanel();
        // ExitLevel is handed over as a method and not called here, so OpenMainMenu decides when
        // it runs.
        UIManager.Instance.OpenMainMenu(GameManager.Instance.ExitLevel);
        AdRequests.Interstitial("Quit");
    }

    protected override void OnEnable()
    {
        _quitButton.OnClick += OnQuitClick;
        _retryButton.OnClick += OnRetryClick;
    }

    protected override void OnDisable()
    {
        _quitButton.OnClick -= OnQuitClick;
        _retryButton.OnClick -= OnRetryClick;
    }
}
