namespace Tarvo.Desktop;

/// <summary>Turns areas that may overlap into whole pixels that none covers twice, as a picture blended over them needs.</summary>
internal static class PixelAreas
{
    /// <param name="areas">In the target's pixels.</param>
    /// <param name="bounds">What the merged areas are cut to.</param>
    public static void Merge(ReadOnlySpan<Rect> areas, SDL_Rect bounds, List<SDL_Rect> merged)
    {
        merged.Clear();
        foreach (var area in areas)
        {
            int left = Math.Max((int)MathF.Floor(area.Min.X), bounds.x), top = Math.Max((int)MathF.Floor(area.Min.Y), bounds.y);
            int right = Math.Min((int)MathF.Ceiling(area.Max.X), bounds.x + bounds.w);
            int bottom = Math.Min((int)MathF.Ceiling(area.Max.Y), bounds.y + bounds.h);
            if (right > left && bottom > top)
                Add(merged, new SDL_Rect { x = left, y = top, w = right - left, h = bottom - top });
        }
    }

    /// <summary>Adds an area, joined with every one that it overlaps into the rectangle around them.</summary>
    private static void Add(List<SDL_Rect> merged, SDL_Rect area)
    {
        for (var i = 0; i < merged.Count; i++)
        {
            if (!Overlap(merged[i], area))
                continue;

            area = Around(merged[i], area);
            merged.RemoveAt(i);
            i = -1;
        }

        merged.Add(area);
    }

    private static bool Overlap(SDL_Rect a, SDL_Rect b) =>
        a.x < b.x + b.w && b.x < a.x + a.w && a.y < b.y + b.h && b.y < a.y + a.h;

    private static SDL_Rect Around(SDL_Rect a, SDL_Rect b)
    {
        int left = Math.Min(a.x, b.x), top = Math.Min(a.y, b.y);
        int right = Math.Max(a.x + a.w, b.x + b.w), bottom = Math.Max(a.y + a.h, b.y + b.h);
        return new SDL_Rect { x = left, y = top, w = right - left, h = bottom - top };
    }
}
