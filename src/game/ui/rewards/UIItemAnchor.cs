namespace Tarvo.UI;

/// <summary>Marks the place in a layout that items come from.</summary>
public sealed class UIItemAnchor : Component;
