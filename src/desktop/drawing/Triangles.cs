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

    public static void Draw(SDL_Renderer* renderer, DrawList list, ReadOnlySpan<Batch> batches)
    {
        fixed (Vertex* vertices = list.Vertices)
        fixed (int* indices = list.Indices)
        {
            // A Vertex is laid out as an SDL_Vertex, so nothing is copied.
            foreach (var batch in batches)
            {
                ClipTo(renderer, batch.Clip.Transformed(list.ScreenToTarget));
                SDL_RenderGeometry(
                    renderer, (SDL_Texture*)batch.Texture, (SDL_Vertex*)vertices + batch.FirstVertex, batch.VertexCount,
                    indices + batch.FirstIndex, batch.IndexCount);
            }
        }
    }

    private static void ClipTo(SDL_Renderer* renderer, Rect pixels)
    {
        Vector2 min = Vector2.Round(pixels.Min), size = Vector2.Round(pixels.Max) - min;
        var clip = new SDL_Rect { x = (int)min.X, y = (int)min.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetRenderClipRect(renderer, &clip);
    }
}
