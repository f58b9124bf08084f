namespace Tarvo.Scenes;

/// <summary>
/// Keeps a toast readable. Its own plate turns half transparent, so a second one fades with the text; and once a newer toast
/// has come up it hides, or its edge would stick out from behind that one.
/// </summary>
public sealed class ToastBacking(Image plate, Label text, CanvasGroup toast) : Component
{
    protected override void OnUpdate()
    {
        plate.Color = plate.Color with { A = text.Color.A };
        if (Transform.Parent!.Children[^1] != Transform)
            toast.Alpha = 0;
    }
}
