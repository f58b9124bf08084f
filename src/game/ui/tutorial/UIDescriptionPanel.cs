namespace Tarvo.UI;

/// <summary>The text of a tutorial step.</summary>
public sealed class UIDescriptionPanel(
    CanvasGroup canvasGroup, Transform content, LocalizedLabel descriptionText, SceneObject tapHint) : Component, ICanvasPanel
{
    // The heights on the screen at which the panel can stand, all of them between the bars.
    private static readonly float[] _places = [1480, 1000, 540];

    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private readonly Transform _content = content;
    private readonly LocalizedLabel _descriptionText = descriptionText;
    private readonly SceneObject _tapHint = tapHint;

    public CanvasGroup CanvasGroup => _canvasGroup;

    public Transform Content => _content;

    public void OpenDescription(LocalizedString description)
    {
        _descriptionText.Reference = description;
        this.ShowPanel();
    }

    public void CloseDescription() => this.HidePanel();

    /// <summary>Moves to the place that is farthest from both of two heights on the screen.</summary>
    public void KeepClearOf(float first, float second)
    {
        var place = _places.MaxBy(height => MathF.Min(MathF.Abs(height - first), MathF.Abs(height - second)));
        _content.Position = _content.Position with { Y = place };
    }

    /// <summary>Shows or hides the line that says a tap anywhere will do.</summary>
    public void ShowTapHint(bool isShown) => _tapHint.SetActive(isShown);
}
