using Tarvo.Desktop;

namespace Tarvo.Playtest;

/// <summary>What the window handed to SDL in its last frame: triangles, and the pixels that they cover.</summary>
internal static class DrawnArea
{
    /// <summary>Pixels filled as a multiple of the window's pixels, counting only what lies inside each batch's clip.</summary>
    public static (double Filled, int Triangles) Of(GameWindow window, Vector2 pixels)
    {
        var list = window.DrawList;
        var windowArea = new Rect(Vector2.Zero, pixels);

        // A kept picture is shown as two triangles over each of its areas.
        var (filled, triangles) = (0.0, 0);
        foreach (var area in window.KeptAreas)
            (filled, triangles) = (filled + area.Size.X * area.Size.Y, triangles + 2);
        foreach (var batch in window.DrawnBatches)
        {
            var clip = batch.Clip.Transformed(list.ScreenToTarget).Intersect(windowArea);
            var vertices = list.Vertices[batch.FirstVertex..];
            var indices = list.Indices.Slice(batch.FirstIndex, batch.IndexCount);
            for (var i = 0; i < indices.Length; i += 3)
            {
                filled += AreaInside(
                    clip, vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            }

            triangles += indices.Length / 3;
        }

        return (filled / (pixels.X * pixels.Y), triangles);
    }

    /// <summary>The area of the part of a triangle inside a rectangle: the triangle cut by each edge in turn.</summary>
    private static double AreaInside(Rect clip, Vector2 a, Vector2 b, Vector2 c)
    {
        Span<Vector2> first = stackalloc Vector2[8], second = stackalloc Vector2[8];
        (first[0], first[1], first[2]) = (a, b, c);
        var count = 3;
        for (var edge = 0; edge < 4; edge += 2)
        {
            count = Cut(first[..count], second, clip, edge);
            count = Cut(second[..count], first, clip, edge + 1);
        }

        var twice = 0.0;
        for (var i = 0; i < count; i++)
        {
            var (p, q) = (first[i], first[(i + 1) % count]);
            twice += (double)p.X * q.Y - (double)q.X * p.Y;
        }

        return Math.Abs(twice) / 2;
    }

    /// <summary>Keeps the part of a polygon on the inner side of one edge of the rectangle.</summary>
    private static int Cut(ReadOnlySpan<Vector2> polygon, Span<Vector2> kept, Rect clip, int edge)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (p, q) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (atP, atQ) = (Inside(p), Inside(q));
            if (atP >= 0)
                kept[count++] = p;
            if ((atP < 0) != (atQ < 0))
                kept[count++] = Vector2.Lerp(p, q, atP / (atP - atQ));
        }

        return count;

        float Inside(Vector2 point) => edge switch
        {
            0 => point.X - clip.Min.X,
            1 => clip.Max.X - point.X,
            2 => point.Y - clip.Min.Y,
            _ => clip.Max.Y - point.Y,
        };
    }
}
