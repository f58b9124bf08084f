namespace Tarvo.Platform.Rendering;

/// <summary>A cut across a line or a trail: its middle, half its width toward the left, and how it is painted there.</summary>
internal readonly record struct Ribbon(Vector2 Center, Vector2 Side, float U, Color Premultiplied)
{
    /// <summary>The cut between this one and the next at which the texture has come to <paramref name="u"/>.</summary>
    public Ribbon CutAt(float u, in Ribbon next)
    {
        var t = (u - U) / (next.U - U);
        return this with { Center = Vector2.Lerp(Center, next.Center, t), Side = Vector2.Lerp(Side, next.Side, t), U = u };
    }

    /// <summary>Draws the stretch from this cut to the next.</summary>
    public void DrawTo(in Ribbon next, DrawList list, in TextureRegion region, in Matrix3x2 toTarget)
    {
        Span<Vertex> corners = stackalloc Vertex[4];
        Write(corners, region, toTarget);
        next.Write(corners[2..], region, toTarget);
        list.AddGrid(region.Texture, 2, corners);
    }

    private void Write(Span<Vertex> vertices, in TextureRegion region, in Matrix3x2 toTarget)
    {
        vertices[0] = new Vertex(Vector2.Transform(Center - Side, toTarget), Premultiplied, region.At(new Vector2(U, 0)));
        vertices[1] = new Vertex(Vector2.Transform(Center + Side, toTarget), Premultiplied, region.At(new Vector2(U, 1)));
    }
}
