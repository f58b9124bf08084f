/*
 * Visits the sheets, popups and lists that the main menu leads to, and has a picture taken of
 * each. Buttons are pressed by name in the order that the screens need, with a run of FADE or
 * TOAST_LIFE where something must go first. The visits change the player's settings, goods and
 * progress, and later ones find them changed.
 */
using Norv.UI;
using Tarvo.Scenes;

namespace Tarvo.Playtest;

// The sights outside a level. Each visit starts and ends at the main menu.
public sealed partial class Tour
{
    private const double BOX_OPENING = 2;
    private const double TOAST_LIFE = 2;
    private const float NOTCHES_PER_SCREEN = 5.5f;
    private const float NOTCHES_TO_THE_END = 100;

    private void VisitSettings()
    {
        game.Press("Settings");
        PressAndLook("Vibration", "settings");
        PressAndLook("Language", "language");
        game.Press("Close");
        // Language lies over settings. The fade lets it go, so that the second Close reaches the
        // settings.
        game.Run(MenuSteps.FADE);
        game.Press("Close");
    }

    private void VisitDailyRewards()
    {
        PressAndLook("Daily", "daily");
        PressAndLook("Day 1", "reward-box-closed");
        PressAndLook("Box", "reward-box-open", BOX_OPENING);
        PressAndLook("Multiply", "ad-rewarded", after: 2);
        // The first tip is there when the ad opens, so a deck of 4 takes three presses, for tips 2
        // to 4.
        for (var tip = 2; tip <= TipDeck.Read().Tips.Count; tip++)
            PressAndLook("Another Tip", $"ad-rewarded-tip-{tip}");
        game.WatchAd();
        game.CollectReward();
        game.SkipAnyAd();
        Look("daily-taken");
        game.Press("Close");
    }

    private void VisitSocialSheets()
    {
        PressAndLook("Share", "social-share");
        game.Press("Cancel");
        PressAndLook("Connect", "social-connect");
        PressAndLook("Confirm", "social-connected");
        game.CollectReward();
        game.Run(TOAST_LIFE);
    }

    private void VisitStore()
    {
        var gift = game.Data.Store.StoreItems.First(offer => offer.Price == 0).ItemKey;
        PressAndLook("Store", "store-top");
        game.Press(gift);
        PressAndLook("Box", "store-bought", BOX_OPENING);
        game.Press("Collect");
        game.Run(MenuSteps.FADE);
        PressAndLook(gift, "toast-owned");
        game.Scroll(-NOTCHES_TO_THE_END);
        look("store-bottom");
        game.Press("Back");
    }

    private void VisitLevelList()
    {
        var runData = game.Data.RunData;
        runData.LastPassedLevelID = _levels.Count * 3 / 4;
        // Gives 1 to MAX_STARS, never 0: if the most were 3, levels 1, 2 and 3 would get 2, 1 and
        // 3.
        for (var id = 1; id <= runData.LastPassedLevelID; id++)
            runData.LevelStars[id] = GameManager.MAX_STARS - id % GameManager.MAX_STARS;

        game.Press("Play");
        game.Run(MenuSteps.FADE);
        game.Scroll(-NOTCHES_TO_THE_END);
        var list = Stage.Find<ScrollView>()!;
        // Climbs from the bottom to the top, where the position is 1. The picture comes before the
        // test, so the top is pictured too, and a list already there gives one picture.
        for (var view = 1; ; view++)
        {
            look($"level-list-{view}");
            if (list.VerticalPosition == 1)
                break;
            game.Scroll(NOTCHES_PER_SCREEN);
        }

        game.Press("Back");
    }

    private void VisitOfflineNotice()
    {
        game.Device.IsOnline = false;
        game.RunUntil(() => Stage.Find<NoNetworkView>() is not null);
        Look("no-network");
        game.Device.IsOnline = true;
        game.RunUntil(() => Stage.Find<NoNetworkView>() is null);
    }
}
