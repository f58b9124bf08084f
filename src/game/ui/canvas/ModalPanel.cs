namespace Tarvo.UI;

/// <summary>A panel over a backdrop that blocks what lies under it.</summary>
public abstract class ModalPanel(CanvasGroup canvasGroup, Transform content, Image bg) : Component, ICanvasPanel
{
    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private readonly Transform _content = content;
    private readonly Image _bg = bg;

    public CanvasGroup CanvasGroup => _canvasGroup;

    public Transform Content => _content;

    public Image Bg => _bg;
}
