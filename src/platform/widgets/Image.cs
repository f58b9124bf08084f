/*
 * Draws a whole sprite without slice borders as a single quad, and anything else as a grid of
 * three by three quads whose outer rows and columns hold the borders while the middle stretches.
 * Without borders the outer slices have no extent and only the middle one is drawn, which is how a
 * partly filled plain sprite takes the same path.
 */
namespace Tarvo.Platform.Widgets;

/// <summary>A sprite, if it has one, stretched over its rectangle. One with slice borders keeps its corners.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>The share of the picture that is shown, from the left.</summary>
    public float FillAmount
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public void SetNativeSize()
    {
        // SizeDelta equals the size only where the anchors coincide, so they are brought together
        // first.
        Rect.AnchorMax = Rect.AnchorMin;
        Rect.SizeDelta = Sprite?.Size ?? Vector2.Zero;
    }

    internal override bool IsVisible => Sprite is not null && FillAmount > 0 && base.IsVisible;

    internal override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        if (Sprite is null)
            return;

        var color = (Color * tint).Premultiplied();
        if (Sprite.Borders is null && FillAmount == 1)
            list.AddSprite(Sprite, Rect.Area, toScreen, color);
        else
            DrawSlices(list, Sprite, toScreen, color);
    }

    private void DrawSlices(DrawList list, Sprite sprite, in Matrix3x2 toScreen, Color color)
    {
        var (area, (low, high)) = (Rect.Area, sprite.Borders ?? default);
        // Borders that do not fit shrink, on both axes alike so that round corners stay round.
        var room = area.Size / Vector2.Max(low + high, Vector2.One);
        // Borders of 30 on each side in an area 40 wide give 40 / 60, so each shrinks to 20 and
        // the middle column vanishes.
        var shrink = MathF.Min(1, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> points = [area.Min, area.Min + low * shrink, area.Max - high * shrink, area.Max];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        var region = list.Textures.RegionOf(sprite, sprite.Borders is null ? area.Size.X / sprite.Size.X : shrink);
        var filledTo = area.Min.X + area.Size.X * FillAmount;

        for (var slice = 0; slice < 9; slice++)
        {
            var (y, x) = Math.DivRem(slice, 3);
            // The slice that the fill line crosses is cut there. Slices beyond it or without
            // extent are skipped, which also keeps the division below from dividing by zero.
            var right = MathF.Min(points[x + 1].X, filledTo);
            if (right <= points[x].X || points[y + 1].Y <= points[y].Y)
                continue;

            // The picture is cut by the same share as the quad, so filling reveals it instead of
            // squeezing it.
            var partRight = float.Lerp(parts[x].X, parts[x + 1].X, (right - points[x].X) / (points[x + 1].X - points[x].X));
            var part = new Rect(new(parts[x].X, parts[y].Y), new(partRight, parts[y + 1].Y));
            list.AddQuad(region, part, new Rect(new(points[x].X, points[y].Y), new(right, points[y + 1].Y)), toScreen, color);
        }
    }
}
