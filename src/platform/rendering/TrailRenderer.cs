/*
 * Records the object's position whenever game time advances and draws a tapering ribbon through
 * the points. OnUpdate keeps samples oldest first; Draw walks them backwards from the current
 * position, joining the cross-sections that CutAt builds.
 */
namespace Tarvo.Platform.Rendering;

/// <summary>A band behind its object that thins and fades to nothing in <paramref name="seconds"/> of game time.</summary>
public sealed class TrailRenderer(Material material, float width, float seconds) : Renderer
{
    private readonly List<(Vector2 Point, double Time)> _samples = new(32);

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Old samples would stretch the band from where the object was before it was disabled.
        _samples.Clear();
    }

    protected override void OnUpdate()
    {
        while (_samples.Count > 0 && Time.Now - _samples[0].Time > seconds)
            _samples.RemoveAt(0);
        // While game time stands still no sample ages, so adding them would only grow the list.
        if (Time.Delta > 0)
            _samples.Add((Transform.Position.XY(), Time.Now));
    }

    private protected override void Draw(DrawList list, in Matrix3x2 view)
    {
        var region = list.Textures.RegionOf(material.Texture, 1);
        var toTarget = view * list.ScreenToTarget;
        var head = Transform.Position.XY();
        Ribbon? from = null;
        for (var i = _samples.Count - 1; i >= 0; i--)
        {
            var side = (_samples[i].Point - (from?.Center ?? head)).Unit().Perpendicular();
            // A repeated point gives no direction; the next distinct one joins to the last cut.
            if (side == Vector2.Zero)
                continue;

            var to = CutAt(_samples[i].Point, side, MathF.Min((float)(Time.Now - _samples[i].Time) / seconds, 1));
            (from ?? CutAt(head, side, 0)).DrawTo(to, list, region, toTarget);
            from = to;
        }
    }

    private Ribbon CutAt(Vector2 point, Vector2 side, float age)
    {
        // At width 2, age 0.25 leaves a half-width of 0.75 and scales alpha by 0.75.
        var color = Color.Lerp(StartColor, EndColor, age) * Color * new Color(1, 1, 1, 1 - age);
        return new Ribbon(point, side * (width / 2 * (1 - age)), 0.5f, color.Premultiplied(material.IsAdditive));
    }
}
