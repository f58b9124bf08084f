namespace Tarvo.Platform.Rendering;

/// <summary>A corner of a triangle, in the host's coordinates and with a premultiplied colour.</summary>
public readonly record struct Vertex(Vector2 Position, Color Color, Vector2 UV);
