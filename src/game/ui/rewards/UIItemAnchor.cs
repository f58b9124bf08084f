namespace Tarvo.UI;

/// <summary>Marks a place in a layout.</summary>
public sealed class UIItemAnchor : Component;
