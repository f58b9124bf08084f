namespace Tarvo.Platform.Rendering;

/// <summary>
/// A sphere that rolls about its transform's x axis, which lies in the plane of the screen. Its texture is mapped onto
/// a mesh of the visible half; the material's flat pictures give it a smooth edge and a highlight that stays put.
/// </summary>
public sealed class SphereRenderer(float radius) : Renderer
{
    private const int COLUMNS = 6;
    private const int ROWS = 5;

    // The poles are left out, and the mesh stays inside the body, so that its straight edges never show.
    private const float LATITUDE_SHARE = 0.8f;
    private const float INSET = 0.97f;

    private static readonly (Vector2 Point, Vector2 UV)[] _mesh = BuildMesh();

    public Material? Material { get; set; }

    private protected override void Draw(DrawList list, in Matrix3x2 view)
    {
        var toScreen = Transform.UprightMatrix * view;
        var reachWithGlow = new Vector2(2 * radius);
        if (Material is null || !new Rect(-reachWithGlow, reachWithGlow).Transformed(toScreen).Overlaps(list.Clip))
            return;

        if (Material.Glow is not null)
            DrawFlat(list, Material.Glow, TurnAt(Material.GlowSpin) * toScreen, isAdditive: true);
        DrawFlat(list, Material.Body, toScreen, Material.IsAdditive);
        DrawTexture(list, Material, toScreen);
        DrawFlat(list, Material.Gloss, toScreen, Material.IsAdditive);
    }

    private static Matrix3x2 TurnAt(float spin) =>
        Matrix3x2.CreateRotation((float)double.DegreesToRadians(spin * Time.Now % 360));

    private static (Vector2, Vector2)[] BuildMesh()
    {
        var mesh = new (Vector2, Vector2)[COLUMNS * ROWS];
        for (var i = 0; i < mesh.Length; i++)
        {
            var longitude = i % COLUMNS / (COLUMNS - 1f) - 0.5f;
            var latitude = (i / COLUMNS / (ROWS - 1f) - 0.5f) * LATITUDE_SHARE;
            var point = new Vector2(float.SinPi(longitude) * float.CosPi(latitude), float.SinPi(latitude));
            mesh[i] = (point * INSET, new Vector2(longitude / 2 + 0.25f, latitude + 0.5f));
        }

        return mesh;
    }

    private void DrawFlat(DrawList list, Sprite? sprite, in Matrix3x2 toScreen, bool isAdditive)
    {
        if (sprite is not null)
            list.AddSprite(sprite, sprite.WorldArea, toScreen, Color.Premultiplied(isAdditive));
    }

    private void DrawTexture(DrawList list, Material material, in Matrix3x2 toScreen)
    {
        var travel = Transform.Right.XY().Unit().Perpendicular();
        var up = Transform.Up;
        var halfTurns = float.Atan2Pi(Vector2.Dot(up.XY(), travel), -up.Z);
        // The texture repeats every half turn, so the visible half always fits into it without wrapping.
        var scroll = new Vector2((MathF.Ceiling(halfTurns) - halfTurns) / 2, 0);

        var toTarget = new Matrix3x2(travel.X, travel.Y, -travel.Y, travel.X, 0, 0) * radius * toScreen * list.ScreenToTarget;
        var region = list.Textures.RegionOf(material.Texture, 1);
        var color = Color.Premultiplied(material.IsAdditive);
        Span<Vertex> corners = stackalloc Vertex[COLUMNS * ROWS];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = new Vertex(Vector2.Transform(_mesh[i].Point, toTarget), color, region.At(_mesh[i].UV + scroll));
        list.AddGrid(region.Texture, COLUMNS, corners);
    }
}
