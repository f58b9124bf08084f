namespace Tarvo.UI;

/// <summary>What a confirm-or-cancel popup shows, and where its answer goes.</summary>
public abstract class PopupSO(LocalizedString title, LocalizedString description, Func<UIPopup> template)
{
    private readonly LocalizedString _title = title;
    private readonly LocalizedString _description = description;
    private readonly Func<UIPopup> _template = template;

    /// <summary>Raised with true for confirm and false for cancel. The popup stays open until its requester closes it.</summary>
    public event Action<bool>? ConfirmationEvent;

    public LocalizedString Title => _title;

    public LocalizedString Description => _description;

    public UIPopup InstantiatePopup(Transform parent)
    {
        var popup = Stage.Instantiate(_template, parent);
        SetPopup(popup);
        return popup;
    }

    public void ConfirmationEventRaise(bool confirm) => ConfirmationEvent?.Invoke(confirm);

    /// <summary>Fills a fresh popup.</summary>
    public abstract void SetPopup(UIPopup popup);
}
