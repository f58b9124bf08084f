namespace Tarvo.UI;

/// <summary>Lets a screen be shown and hidden without a cast to the contract that holds the default body.</summary>
public static class CanvasExtensions
{
    public static void ShowMenu(this ICanvasMenu menu, Action? callback = null) => menu.ShowMenu(callback);

    public static void HideMenu(this ICanvasMenu menu, Action? callback = null) => menu.HideMenu(callback);

    public static void ShowPanel(this ICanvasPanel panel, Action? callback = null) => panel.ShowPanel(callback);

    public static void HidePanel(this ICanvasPanel panel, Action? callback = null) => panel.HidePanel(callback);

    public static void ShowBar(this ICanvasBar bar, Action? callback = null) => bar.ShowBar(callback);

    public static void HideBar(this ICanvasBar bar, Action? callback = null) => bar.HideBar(callback);
}
