namespace Tarvo.Platform.Rendering;

/// <summary>Triangles that share a texture and a clip rectangle. Its indices count from its own first vertex.</summary>
public readonly record struct Batch(nint Texture, Rect Clip, int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);
