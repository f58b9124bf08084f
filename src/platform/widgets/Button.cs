namespace Tarvo.Platform.Widgets;

/// <summary>Makes its rectangle pressable. While held it sinks a little, without touching its transform.</summary>
public sealed class Button : Widget
{
    private const float SINK = 0.07f;
    private const float DARKEN = 0.18f;
    private const float SECONDS_TO_RISE = 0.14f;

    private float _depth;

    /// <summary>Raised when a press that began on the button ends on it.</summary>
    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that darkens under a press.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Whether a press that reaches the button would count.</summary>
    public bool AcceptsPress => IsRunning && Interactable && CanvasGroup.Allows(Transform);

    internal float PressScale => 1 - SINK * _depth;

    internal Color PressTint => new(1 - DARKEN * _depth, 1 - DARKEN * _depth, 1 - DARKEN * _depth);

    internal void Sink() => _depth = 1;

    /// <summary>True when it is all the way up.</summary>
    internal bool Rise(float seconds) => (_depth = MathF.Max(0, _depth - seconds / SECONDS_TO_RISE)) == 0;

    internal void Click() => Callback.Run(Clicked);

    private protected override void OnAttached() => Rect.Button = this;
}
