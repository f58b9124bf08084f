namespace Tarvo.UI;

/// <summary>What the screens do to the views that they own.</summary>
internal static class ViewExtensions
{
    /// <summary>Activates a view's object and hands the view back: a show never does that by itself.</summary>
    public static T Activated<T>(this T view) where T : Component
    {
        view.Owner.SetActive(true);
        return view;
    }

    /// <summary>Destroys the objects of the views and empties the list.</summary>
    public static void DestroyAll<T>(this List<T> views) where T : Component
    {
        foreach (var view in views)
            view.Owner.Destroy();
        views.Clear();
    }
}
