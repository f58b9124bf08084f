/*
 * Shows what a PopupSO puts into it and returns the answer to that same PopupSO. InstantiatePopup
 * fills the fresh popup through the setters here; OpenPopup then shows it and stores the PopupSO
 * on which the two clicks raise the answer. Neither click closes the popup, which waits for
 * ClosePopup.
 */
using Orrin.Utils;

namespace Tarvo.UI;

/// <summary>A confirm-or-cancel dialog. Its coin counter, if it has one, opens a store of its own.</summary>
public sealed class UIPopup(
    CanvasGroup canvasGroup,
    Transform content,
    Image bg,
    LocalizedLabel titleLocalized,
    RectTransform contentLayout,
    Image mainIcon,
    RectTransform mainIconContainer,
    LocalizedLabel descriptionLocalized,
    UIGenericButton confirmButton,
    UIGenericButton cancelButton,
    UIItemCounter? coinCounter,
    UIStoreMenu subStore) : ModalPanel(canvasGroup, content, bg)
{
    private readonly LocalizedLabel _titleLocalized = titleLocalized;
    private readonly Label _titleText = titleLocalized.Label;
    private readonly RectTransform _contentLayout = contentLayout;
    private readonly Image _mainIcon = mainIcon;
    private readonly RectTransform _mainIconContainer = mainIconContainer;
    private readonly LocalizedLabel _descriptionLocalized = descriptionLocalized;
    private readonly Label _descriptionText = descriptionLocalized.Label;
    private readonly UIGenericButton _confirmButton = confirmButton;
    private readonly UIGenericButton _cancelButton = cancelButton;
    private readonly UIItemCounter? _coinCounter = coinCounter;
    private readonly UIStoreMenu _subStore = subStore;
    /// <summary>
    /// Null until OpenPopup; up to then confirm and cancel do nothing.
    /// </summary>
    private PopupSO? _popup;

    public void SetTitleDescription(LocalizedString title, LocalizedString description)
    {
        (_titleLocalized.Reference, _descriptionLocalized.Reference) = (title, description);
        // The layout depends on the length of the texts, so it is rebuilt once both are in.
        LayoutGroup.Rebuild(_contentLayout);
    }

    /// <summary>
    /// Writes to the labels beneath the localized ones, for text that has already been resolved or
    /// formatted, such as a description with a price in it.
    /// </summary>
    public void SetTitleDescription(string titleText, string descriptionText)
    {
        (_titleText.Text, _descriptionText.Text) = (titleText, descriptionText);
        LayoutGroup.Rebuild(_contentLayout);
    }

    public void SetConfirmButton(string text, Sprite? icon) => _confirmButton.SetButton(text, icon);

    public void SetConfirmButton(LocalizedString text, Sprite? icon) => _confirmButton.SetButton(text, icon);

    public void SetMainIcon(Sprite sprite)
    {
        // Switched on only here, so a popup that is given no icon keeps the state its template
        // has.
        _mainIconContainer.Owner.SetActive(true);
        _mainIcon.SetIconToFitContainer(sprite, _mainIconContainer);
        LayoutGroup.Rebuild(_contentLayout);
    }

    public void OpenPopup(PopupSO popup)
    {
        this.ShowPanel();
        _popup = popup;
    }

    /// <summary>
    /// UIPopupManager uses the callback to destroy the popup once it is hidden.
    /// </summary>
    public void ClosePopup(Action? callback) => this.HidePanel(callback);

    public void ConfirmClick() => _popup?.ConfirmationEventRaise(true);

    public void CancelClick() => _popup?.ConfirmationEventRaise(false);

    public void OpenStoreClick()
    {
        _subStore.Activated().OpenStoreMenu();
        _subStore.OnClose += CloseStoreMenu;
    }

    public void CloseStoreMenu()
    {
        // Taken off before the store is closed, so that an OnClose raised by the closing cannot
        // lead back here, and the next opening starts with no handler left over.
        _subStore.OnClose -= CloseStoreMenu;
        _subStore.CloseStoreMenu();
    }

    protected override void OnEnable()
    {
        _confirmButton.OnClick += ConfirmClick;
        _cancelButton.OnClick += CancelClick;
        // A popup without a coin counter skips this, and its store is not reachable by a click
        // here.
        _coinCounter?.OnClick += OpenStoreClick;
    }

    protected override void OnDisable()
    {
        _confirmButton.OnClick -= ConfirmClick;
        _cancelButton.OnClick -= CancelClick;
        _coinCounter?.OnClick -= OpenStoreClick;
    }
}
