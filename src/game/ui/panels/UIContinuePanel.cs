/*
 * Relays the two buttons as ReviveEvent and QuitEvent and acts on neither itself. A click leaves
 * the panel open, so whoever handles the event has to call CloseContinuePanel. The handlers are
 * attached in OnEnable and taken off in OnDisable, so that switching the panel off and on does not
 * make one click count twice.
 */
namespace Tarvo.UI;

/// <summary>Offers a revive when a level is lost, and reports the player's answer.</summary>
public sealed class UIContinuePanel(
    CanvasGroup canvasGroup, Transform content, Image bg, UIGenericButton freeReviveButton, UIGenericButton quitButton)
    : ModalPanel(canvasGroup, content, bg)
{
    private readonly UIGenericButton _freeReviveButton = freeReviveButton;
    private readonly UIGenericButton _quitButton = quitButton;

    public event Action? QuitEvent;

    public event Action? ReviveEvent;

    public void OpenContinuePanel() => this.ShowPanel();

    public void CloseContinuePanel() => this.HidePanel();

    public void OnReviveClick() => ReviveEvent?.Invoke();

    public void OnQuitClick() => QuitEvent?.Invoke();

    protected override void OnEnable()
    {
        _freeReviveButton.OnClick += OnReviveClick;
        _quitButton.OnClick += OnQuitClick;
    }

    protected override void OnDisable()
    {
        _freeReviveButton.OnClick -= OnReviveClick;
        _quitButton.OnClick -= OnQuitClick;
    }
}
