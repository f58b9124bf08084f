namespace Tarvo.Desktop;

/// <summary>Hands batches of the draw list to SDL.</summary>
internal static unsafe class Triangles
{
    private static readonly Color _border = Color.Hex(0x0d0a26);

    /// <summary>Fills the target with the colour around the screen.</summary>
    public static void Clear(SDL_Renderer* renderer)
    {
        SDL_SetRenderClipRect(renderer, null);
        SDL_SetRenderDrawColorFloat(renderer, _border.R, _border.G, _border.B, 1);
        SDL_RenderClear(renderer);
    }

    /// <summary>Makes the target wholly transparent.</summary>
    public static void ClearToNothing(SDL_Renderer* renderer)
    {
        SDL_SetRenderClipRect(renderer, null);
        SDL_SetRenderDrawColorFloat(renderer, 0, 0, 0, 0);
        SDL_RenderClear(renderer);
    }

    public static void Draw(SDL_Renderer* renderer, DrawList list, ReadOnlySpan<Batch> batches) =>
        Draw(renderer, list.Vertices, list.Indices, batches, list.ScreenToTarget);

    /// <param name="screenToTarget">Places the batches' clips.</param>
    /// <param name="clip">Where all the batches are drawn to, in the target's pixels, in place of their own clips.</param>
    public static void Draw(
        SDL_Renderer* renderer,
        ReadOnlySpan<Vertex> vertexList,
        ReadOnlySpan<int> indexList,
        ReadOnlySpan<Batch> batches,
        in Matrix3x2 screenToTarget,
        Rect? clip = null)
    {
        if (clip is { } all)
            ClipTo(renderer, all);
        fixed (Vertex* vertices = vertexList)
        fixed (int* indices = indexList)
        {
            // A Vertex is laid out as an SDL_Vertex, so nothing is copied.
            foreach (var batch in batches)
            {
                // A picture whose texture could not be made is left out, not drawn as a plain shape.
                if (Texture.Find(batch.Texture) is not { } texture)
                    continue;

                if (clip is null)
                    ClipTo(renderer, batch.Clip.Transformed(screenToTarget));
                if (texture.IsStraight)
                {
                    SoftwareTriangles.Draw(
                        renderer, texture, vertexList.Slice(batch.FirstVertex, batch.VertexCount),
                        indexList.Slice(batch.FirstIndex, batch.IndexCount));
                    continue;
                }

                SDL_RenderGeometry(
                    renderer, texture.Handle, (SDL_Vertex*)vertices + batch.FirstVertex, batch.VertexCount,
                    indices + batch.FirstIndex, batch.IndexCount);
            }
        }
    }

    public static void ClipTo(SDL_Renderer* renderer, Rect pixels)
    {
        Vector2 min = Vector2.Round(pixels.Min), size = Vector2.Round(pixels.Max) - min;
        var clip = new SDL_Rect { x = (int)min.X, y = (int)min.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetRenderClipRect(renderer, &clip);
    }
}
