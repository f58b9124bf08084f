namespace Tarvo.Platform.Rendering;

/// <summary>
/// A band through points in world space, as wide as its material's texture is high, with the texture repeated along it.
/// It is drawn at the depth of its first point.
/// </summary>
public sealed class LineRenderer(Material? material = null) : Renderer
{
    private readonly List<Vector3> _positions = [];
    private readonly PropertyBlock _properties = new();

    public Material? Material { get; set; } = material;

    public IReadOnlyList<Vector3> Positions => _positions;

    private protected override float Depth => _positions.Count > 0 ? _positions[0].Z : 0;

    public void SetPositions(List<Vector3> positions)
    {
        _positions.Clear();
        _positions.AddRange(positions);
    }

    public void GetPropertyBlock(PropertyBlock into) => _properties.CopyTo(into);

    public void SetPropertyBlock(PropertyBlock block) => block.CopyTo(_properties);

    private protected override void Draw(DrawList list, in Matrix3x2 view)
    {
        if (Material is null || _positions.Count < 2)
            return;

        // A picture in an atlas cannot repeat across the band, so of the second axis only a flip is left.
        var mapping = _properties.FindVector(PropertyBlock.TILING_AND_OFFSET) ?? new Vector4(1, 1, 0, 0);
        var size = Material.Texture.WorldSize;
        var halfWidth = MathF.CopySign(size.Y / 2, mapping.Y);
        var tilesPerUnit = MathF.Abs(mapping.X) / size.X;
        var region = list.Textures.RegionOf(Material.Texture, 1);
        var toTarget = view * list.ScreenToTarget;

        var offset = mapping.Z - MathF.Floor(mapping.Z);
        var start = new Ribbon(_positions[0].XY(), SideAt(0) * halfWidth, offset, Color.Premultiplied(Material.IsAdditive));
        for (var i = 1; i < _positions.Count; i++)
        {
            var center = _positions[i].XY();
            var tiles = Vector2.Distance(start.Center, center) * tilesPerUnit;
            var end = start with { Center = center, Side = SideAt(i) * halfWidth, U = start.U + tiles };
            start = DrawTiled(list, start, end, region, toTarget);
        }
    }

    /// <summary>Draws a stretch, cut wherever the texture starts again, and returns its end.</summary>
    private static Ribbon DrawTiled(DrawList list, Ribbon start, Ribbon end, in TextureRegion region, in Matrix3x2 toTarget)
    {
        while (end.U > 1)
        {
            var seam = start.CutAt(1, end);
            start.DrawTo(seam, list, region, toTarget);
            (start, end) = (seam with { U = 0 }, end with { U = end.U - 1 });
        }

        start.DrawTo(end, list, region, toTarget);
        return end;
    }

    private Vector2 SideAt(int i) =>
        (_positions[Math.Min(i + 1, _positions.Count - 1)] - _positions[Math.Max(i - 1, 0)]).XY().Unit().Perpendicular();
}
