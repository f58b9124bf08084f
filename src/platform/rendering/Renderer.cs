using System.Runtime.InteropServices;

namespace Tarvo.Platform.Rendering;

/// <summary>
/// Something drawn in the world: far to near, and at the same depth in the order in which they were made. The still ones
/// come first, as the backdrop that the host keeps from frame to frame; while the game's clock stands still, all of the
/// world is the backdrop.
/// </summary>
public abstract class Renderer : Component, ITinted
{
    // Depths are rounded to this, or rounding noise from a rotated parent would make neighbours flicker.
    private const float DEPTH_STEP = 0.001f;

    private static readonly Roster<Renderer> _visible = new();
    private static readonly List<long> _sortKeys = new(2048);
    private static readonly List<Renderer> _sorted = new(2048);
    private static uint _made;

    private readonly uint _serial = _made++;

    public Color Color { get; set; } = Color.White;

    /// <summary>Added to the depth it is drawn at, however its object is placed or turned.</summary>
    public float DepthOffset { get; init; }

    /// <summary>
    /// Neither moves nor changes while it is shown, and lies under everything that moves, apart from what moves behind
    /// the deepest still one: that one covers the field, and hides it. The still renderers are the backdrop, which the
    /// host keeps as one picture only while their triangles stay the same to the byte: one whose corners or colours
    /// wobble from frame to frame, however little, costs drawing the whole backdrop anew every frame, with no other sign.
    /// A camera moved by whole pixels moves the whole backdrop, which the picture's margin allows for.
    /// </summary>
    public bool IsStill { get; init; }

    private protected virtual float Depth => Transform.Position.Z;

    internal static void DrawAll(DrawList list)
    {
        if (Camera.Current is not { } camera)
            return;

        foreach (var renderer in _visible)
        {
            _sortKeys.Add((long)MathF.Round(-(renderer.Depth + renderer.DepthOffset) / DEPTH_STEP) << 32 | renderer._serial);
            _sorted.Add(renderer);
        }

        CollectionsMarshal.AsSpan(_sortKeys).Sort(CollectionsMarshal.AsSpan(_sorted));
        var view = camera.View;
        var cover = _sorted.FindIndex(renderer => renderer.IsStill);
        var reach = new Vector2(DrawList.BACKDROP_REACH);
        list.Clip = new Rect(Screen.Bounds.Min - reach, Screen.Bounds.Max + reach);
        foreach (var renderer in _sorted)
        {
            if (renderer.IsStill)
                renderer.Draw(list, view);
        }

        // While the clock stands still, what moves stands still too, and joins the backdrop in the same order over it.
        // Whatever changes then all the same, on real time or after the pointer, costs the backdrop a redraw and no more.
        var isWorldStill = Time.Scale == 0;
        if (!isWorldStill)
            list.EndBackdrop();
        list.Clip = Screen.Bounds;
        for (var i = Math.Max(cover, 0); i < _sorted.Count; i++)
        {
            if (!_sorted[i].IsStill)
                _sorted[i].Draw(list, view);
        }

        if (isWorldStill)
            list.EndBackdrop();
        _sortKeys.Clear();
        _sorted.Clear();
    }

    private protected abstract void Draw(DrawList list, in Matrix3x2 view);

    protected override void OnEnable() => _visible.Add(this);

    protected override void OnDisable() => _visible.Remove(this);
}
