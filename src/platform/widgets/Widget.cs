namespace Tarvo.Platform.Widgets;

/// <summary>A component on an object made by <see cref="RectTransform.Create"/>.</summary>
public abstract class Widget : Component
{
    public RectTransform Rect => (RectTransform)Transform;
}
