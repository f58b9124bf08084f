namespace Tarvo.Scenes;

/// <summary>Play tips in the five ad formats, for the local ad provider. Each card is built when it is first needed.</summary>
public sealed class TipCards(TipDeck deck) : Component, IAdCards
{
    private FullScreenTip? _card;
    private TipView? _banner;
    private TipView? _rectangle;

    public void Open(AdFormat format, Action onClick, Action onLeave) =>
        _card = Stage.Instantiate(() => TipLayouts.FullScreen(deck, format == AdFormat.Rewarded, onClick, onLeave));

    public void Animate(float secondsOpen, float secondsToReward) => _card?.Animate(secondsOpen, secondsToReward);

    public void Close()
    {
        _card?.Owner.DestroyNow();
        _card = null;
    }

    public void ShowInline(AdFormat format)
    {
        var view = format == AdFormat.Banner
            ? _banner ??= Stage.Instantiate(TipLayouts.Banner)
            : _rectangle ??= Stage.Instantiate(TipLayouts.Rectangle);
        view.Show(deck.Deal());
        view.Owner.SetActive(true);
    }

    public void HideInline(AdFormat format) => (format == AdFormat.Banner ? _banner : _rectangle)?.Owner.SetActive(false);
}
