namespace Tarvo.Platform.Widgets;

/// <summary>Fades and switches off a widget together with everything below it.</summary>
public sealed class CanvasGroup : Widget
{
    public float Alpha { get; set; } = 1;

    /// <summary>Whether its buttons and scroll views answer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the pointer meets it at all, or passes through to what lies under it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether every group at or above a widget is interactable.</summary>
    internal static bool Allows(Transform? widget) =>
        widget is not RectTransform rect || (rect.Group is not { Interactable: false } && Allows(rect.Parent));

    private protected override void OnAttached() => Rect.Group = this;
}
