using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>
/// Remembers a layer's triangles and chooses, frame by frame, how its kept picture can show it. This is the whole rule
/// of keeping, in plain code that needs no window:
/// <list type="bullet">
/// <item>A layer is kept only while its triangles stay the same to the byte: their batches, indices, corners, colours
/// and texture coordinates. A still graphic whose triangles wobble from frame to frame is drawn in full every frame,
/// and nothing else shows it.</item>
/// <item>It is drawn into its picture once they have stayed the same for one frame, so that a zoom or a fade is not
/// drawn twice a frame.</item>
/// <item>Only the opaque backdrop may move: when every corner has moved by the same whole number of pixels, less than
/// the margin it is kept with, the picture is shown moved. Moved by a part of a pixel, as a shake mostly is, the layer is
/// drawn, and the picture kept for the end of the shake. A move that lasts for a second frame is a new place, not a
/// shake, and is drawn anew.</item>
/// </list>
/// </summary>
internal sealed class LayerMemory(bool canMove)
{
    // What the same corner may differ by when the whole layer has moved.
    private const float SAME_MOVE = 1e-3f;

    private readonly List<Batch> _batches = new(16);
    // Room for a busy layer from the start, so that a layer that grows or shrinks in play takes no new arrays.
    private Vertex[] _vertices = new Vertex[8 * 1024];
    private int[] _indices = new int[16 * 1024];
    private int _vertexCount;
    private int _indexCount;
    private Vector2 _lastMove;

    /// <summary>How far, in the target's pixels, this frame's layer lies from the kept picture.</summary>
    public Vector2 Move => _lastMove;

    /// <summary>Whether the picture holds the remembered triangles.</summary>
    public bool IsKept { get; private set; }

    /// <summary>The remembered batches, counted from the layer's first vertex and index.</summary>
    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    /// <summary>Chooses for this frame's triangles of the layer, and remembers them when they changed.</summary>
    /// <param name="margin">How far, in the target's pixels, the picture reaches past what is shown.</param>
    public LayerChoice Choose(DrawList list, Range range, float margin)
    {
        var batches = list.Batches[range];
        if (batches.IsEmpty)
            return LayerChoice.Nothing;

        var (first, last) = (batches[0], batches[^1]);
        var vertices = list.Vertices[first.FirstVertex..(last.FirstVertex + last.VertexCount)];
        var indices = list.Indices[first.FirstIndex..(last.FirstIndex + last.IndexCount)];
        var move = MoveSince(batches, vertices, indices, margin);
        if (move is not { } shift || (shift != Vector2.Zero && shift == _lastMove))
        {
            Remember(batches, vertices, indices);
            _lastMove = Vector2.Zero;
            return LayerChoice.Draw;
        }

        _lastMove = shift;
        // Moved by a part of a pixel, the picture would not be what drawing shows. It is kept for the end of the shake.
        if (Vector2.Distance(shift, Vector2.Round(shift)) > SAME_MOVE)
            return LayerChoice.Draw;

        return IsKept ? LayerChoice.Show : LayerChoice.KeepAnew;
    }

    /// <summary>The picture now holds the remembered triangles.</summary>
    public void Kept() => IsKept = true;

    /// <summary>The picture has lost what it held, and is drawn anew the next time it is shown.</summary>
    public void Forget() => IsKept = false;

    // Batches are compared from the layer's own start, which moves with what is drawn before it.
    private static Batch FromStart(Batch batch, Batch first) =>
        batch with { FirstVertex = batch.FirstVertex - first.FirstVertex, FirstIndex = batch.FirstIndex - first.FirstIndex };

    /// <summary>Null unless the layer is what was remembered, or the same kept layer moved as a whole by less than the margin.</summary>
    private Vector2? MoveSince(ReadOnlySpan<Batch> batches, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, float margin)
    {
        if (batches.Length != _batches.Count || vertices.Length != _vertexCount || !indices.SequenceEqual(Indices))
            return null;

        for (var i = 0; i < batches.Length; i++)
        {
            if (FromStart(batches[i], batches[0]) != _batches[i])
                return null;
        }

        if (MemoryMarshal.AsBytes(vertices).SequenceEqual(MemoryMarshal.AsBytes(Vertices)))
            return Vector2.Zero;

        var move = vertices[0].Position - _vertices[0].Position;
        if (!canMove || !IsKept || MathF.Max(MathF.Abs(move.X), MathF.Abs(move.Y)) > margin)
            return null;

        for (var i = 0; i < vertices.Length; i++)
        {
            var (now, then) = (vertices[i], _vertices[i]);
            if (now.UV != then.UV || now.Color != then.Color || Vector2.Distance(now.Position - then.Position, move) > SAME_MOVE)
                return null;
        }

        return move;
    }

    private void Remember(ReadOnlySpan<Batch> batches, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        _batches.Clear();
        foreach (var batch in batches)
            _batches.Add(FromStart(batch, batches[0]));
        if (_vertices.Length < vertices.Length)
            _vertices = new Vertex[2 * vertices.Length];
        if (_indices.Length < indices.Length)
            _indices = new int[2 * indices.Length];
        (_vertexCount, _indexCount) = (vertices.Length, indices.Length);
        vertices.CopyTo(_vertices);
        indices.CopyTo(_indices);
        IsKept = false;
    }
}
