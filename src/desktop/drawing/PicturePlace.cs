namespace Tarvo.Desktop;

/// <summary>
/// Where a kept picture stands in the window: the screen that it was kept with, in the window's whole pixels, how far it
/// reaches past that screen's edges, and whether it is drawn mirrored. Its triangles stood relative to that screen, so a
/// move of them since is taken from it, never from the screen of a later frame: a resize may have moved that screen too,
/// and the move of the triangles already holds it.
/// </summary>
internal readonly record struct PicturePlace(SDL_Rect ScreenArea, int Margin, bool IsUpsideDown)
{
    /// <summary>The place of a picture of this frame's screen.</summary>
    /// <param name="hasMargin">Whether it reaches past the screen by the backdrop's reach, as the backdrop does.</param>
    /// <param name="isUpsideDown">
    /// Whether it is drawn mirrored. OpenGL fills a texture from its bottom row up, where the window is filled from the
    /// top down, and a corner or an edge that lies exactly on the middle of a pixel would fall to its other side: there
    /// the picture is drawn mirrored, as the window would be, and shown mirrored back.
    /// </param>
    public static PicturePlace Of(DrawList list, bool hasMargin, bool isUpsideDown)
    {
        var area = Screen.Bounds.Transformed(list.ScreenToTarget);
        Vector2 min = Vector2.Round(area.Min), size = Vector2.Round(area.Max) - min;
        var screen = new SDL_Rect { x = (int)min.X, y = (int)min.Y, w = (int)size.X, h = (int)size.Y };
        var margin = hasMargin ? (int)MathF.Floor(DrawList.BACKDROP_REACH * MathF.Abs(list.ScreenToTarget.M11)) : 0;
        return new PicturePlace(screen, margin, isUpsideDown);
    }

    public int Width => ScreenArea.w + 2 * Margin;

    public int Height => ScreenArea.h + 2 * Margin;

    public SDL_FlipMode Flip => IsUpsideDown ? SDL_FlipMode.SDL_FLIP_VERTICAL : SDL_FlipMode.SDL_FLIP_NONE;

    /// <summary>Maps the window's pixels to the picture's.</summary>
    public Matrix3x2 ToPicture()
    {
        var place = Matrix3x2.CreateTranslation(Margin - ScreenArea.x, Margin - ScreenArea.y);
        return IsUpsideDown ? place * new Matrix3x2(1, 0, 0, -1, 0, Height) : place;
    }

    /// <summary>Where the whole picture shows in the window, its triangles moved by whole pixels since it was kept.</summary>
    public SDL_FRect Moved(Vector2 move) =>
        new() { x = ScreenArea.x + move.X - Margin, y = ScreenArea.y + move.Y - Margin, w = Width, h = Height };

    /// <summary>The part of the picture that shows an area of the window, its triangles not moved.</summary>
    public SDL_FRect PartShowing(SDL_Rect area)
    {
        var top = area.y - ScreenArea.y + Margin;
        return new SDL_FRect
        {
            x = area.x - ScreenArea.x + Margin,
            y = IsUpsideDown ? Height - top - area.h : top,
            w = area.w,
            h = area.h,
        };
    }
}
