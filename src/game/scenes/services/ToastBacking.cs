namespace Tarvo.Scenes;

/// <summary>A toast's own plate turns half transparent. This one fades with the text, and so keeps it readable.</summary>
public sealed class ToastBacking(Image plate, Label text) : Component
{
    protected override void OnUpdate() => plate.Color = plate.Color with { A = text.Color.A };
}
