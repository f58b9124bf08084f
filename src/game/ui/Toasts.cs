using Norv.UI;

namespace Tarvo.UI;

/// <summary>The short messages that the screens show over everything else.</summary>
public static class Toasts
{
    private const string TABLE = "COMMON";

    public static void NoAds() => Show(Strings.Get(TABLE, "NO_ADS"));

    public static void AdSkipped() => Show(Strings.Get(TABLE, "SKIP_ADS"));

    public static void AlreadyOwned(string offer) => Show(Strings.Get(TABLE, "STORE_ITEM_OWNED", offer));

    public static void Show(string text) => PointOutView.Instance?.OpenTipsView(text);
}
