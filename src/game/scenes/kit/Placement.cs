namespace Tarvo.Scenes;

/// <summary>Places a piece and hands it back, so that making and placing it is one line. y is up.</summary>
public static class Placement
{
    /// <summary>At an offset from the middle of its parent.</summary>
    public static RectTransform At(this RectTransform rect, float x, float y)
    {
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    /// <summary>At an offset from an <see cref="Anchor"/> of its parent.</summary>
    public static RectTransform At(this RectTransform rect, Vector2 anchor, float x, float y)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        return rect.At(x, y);
    }

    public static T At<T>(this T piece, float x, float y) where T : Component
    {
        ((RectTransform)piece.Transform).At(x, y);
        return piece;
    }

    public static T At<T>(this T piece, Vector2 anchor, float x, float y) where T : Component
    {
        ((RectTransform)piece.Transform).At(anchor, x, y);
        return piece;
    }

    /// <summary>Stretched over the whole of its parent.</summary>
    public static RectTransform Filling(this RectTransform rect)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return rect;
    }

    /// <summary>Inactive until its screen shows it.</summary>
    public static T Hidden<T>(this T piece) where T : Component
    {
        piece.Owner.SetActive(false);
        return piece;
    }
}
