/*
 * Creates one popup per request and closes the newest first, showing its own layer ahead of the
 * first popup and hiding it when the last is popped.
 */
namespace Tarvo.UI;

/// <summary>The layer on which popups are stacked. It is shown while it holds any.</summary>
public sealed class UIPopupManager(CanvasGroup canvasGroup) : Component, ICanvasMenu
{
    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private readonly Stack<UIPopup> _popupStack = [];

    public event Action? OpenStoreEvent;

    public CanvasGroup CanvasGroup => _canvasGroup;

    public void OpenPopup(PopupSO popupSO)
    {
        if (_popupStack.Count == 0)
            Show();

        var popup = popupSO.InstantiatePopup(Transform);
        popup.OpenPopup(popupSO);
        _popupStack.Push(popup);
    }

    public void ClosePopup()
    {
        // The popup leaves the stack at once but is destroyed only in the callback, after its
        // hiding. On an empty stack only the layer is hidden.
        if (_popupStack.TryPop(out var popup))
            popup.ClosePopup(() => popup.Owner.Destroy());
        if (_popupStack.Count == 0)
            Hide();
    }

    public void Show() => this.ShowMenu();

    public void Hide() => this.HideMenu();

    public void OpenStore() => OpenStoreEvent?.Invoke();
}
