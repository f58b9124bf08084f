/*
 * Checks how popups stack, answer and close. The constructor opens an offer for bombs over the
 * main menu and records its answers in _answers, so each test begins with that popup open. A popup
 * only raises its event; closing it is up to whoever listens, through UIManager.ClosePopup.
 */
using Tarvo.Scenes;

namespace Tarvo.Tests;

public sealed class PopupTests : IDisposable
{
    private readonly GameSandbox _game = GameSandbox.Started();
    private readonly BuyItemPopupSO _buy;
    private readonly List<bool> _answers = [];

    public PopupTests()
    {
        _buy = PopupLayout.BuyItem(_game.Data);
        _buy.SetItem(_game.Data.Store.StoreItems.Single(offer => offer.ItemKey == "bomb-pack"));
        _buy.ConfirmationEvent += _answers.Add;
        UIManager.Instance.OpenPopup(_buy);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_popup_shows_its_offer_and_answers_without_closing_itself()
    {
        // Both presses reach the same popup, because nobody here closes it on the first answer.
        _game.Press("Confirm");
        _game.Press("Close");
        _game.Run(MenuSteps.FADE);

        Assert.Equal([true, false], _answers);
        HashSet<string> offer = ["Bomb", "360", "You have none left.\nGet more for 360 coins?"];
        Assert.Superset(offer, MenuSteps.Texts().ToHashSet());
        Assert.DoesNotContain("Play", MenuSteps.Pressable());
    }

    [Fact]
    public void Only_the_top_popup_answers_and_the_layer_goes_with_the_last()
    {
        var ad = PopupLayout.AdsGetItem(_game.Data);
        ad.SetItemStack(new ItemStack(_game.Data.Items["hammer"], 1));
        // Closes the topmost popup, which is this one, and so uncovers the bomb offer beneath it.
        ad.ConfirmationEvent += _ => UIManager.Instance.ClosePopup();
        UIManager.Instance.OpenPopup(ad);

        _game.Press("Confirm");
        _game.Run(MenuSteps.FADE);
        Assert.Empty(_answers);
        Assert.Contains("Bomb", MenuSteps.Texts());
        Assert.DoesNotContain("Hammer", MenuSteps.Texts());

        UIManager.Instance.ClosePopup();
        _game.Run(MenuSteps.FADE);
        Assert.Null(Stage.Find<UIPopupManager>());
        Assert.Empty(Stage.FindAll<UIPopup>(includeInactive: true));
    }

    [Fact]
    public void The_coin_counter_opens_a_store_over_the_popup_while_the_game_is_paused()
    {
        // At scale 0 no game time passes, so the fades, the store and the reward box all have to
        // run on unscaled time.
        Time.Scale = 0;
        _game.Run(MenuSteps.FADE);

        _game.Tap(Sandbox.CenterOf(Stage.FindAll<UIItemCounter>().Single().Get<Button>()));
        Assert.DoesNotContain("Confirm", MenuSteps.Pressable());
        _game.Press("starter-gift");
        _game.CollectReward();
        _game.Press("Back");
        _game.Run(MenuSteps.FADE);

        Assert.Null(Stage.Find<UIStoreMenu>());
        Assert.Contains("100", MenuSteps.Texts());
        Assert.Contains("Confirm", MenuSteps.Pressable());
    }
}
