using Norv.Ad;

namespace Tarvo.UI;

/// <summary>What the panels that interrupt or end a level have in common.</summary>
public abstract class ModalPanel(CanvasGroup canvasGroup, Transform content, Image bg) : Component, ICanvasPanel
{
    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private readonly Transform _content = content;
    private readonly Image _bg = bg;

    public CanvasGroup CanvasGroup => _canvasGroup;

    public Transform Content => _content;

    public Image Bg => _bg;

    /// <summary>The heading of the panels that end a level.</summary>
    protected static string LevelTitle(int levelId) => Strings.Format("Level {0}", levelId);

    /// <summary>Asks for an interstitial. Nothing waits for it, and the ad service may decide against it.</summary>
    protected static void RequestAd(string placement) => Quillo.instance.ad.ShowAd(placement, placement, static () => { });
}
