namespace Tarvo.Platform.Rendering;

/// <summary>The orthographic camera. It looks along +z, and the one that is enabled is the main camera.</summary>
public sealed class Camera(float size) : Component
{
    public static Camera Main => Current ?? throw new InvalidOperationException("No camera is enabled.");

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = size;

    internal static Camera? Current { get; private set; }

    /// <summary>Maps the world's x and y onto the screen.</summary>
    internal Matrix3x2 View => Matrix3x2.CreateScale(Zoom) with { Translation = WorldToScreen(Vector3.Zero) };

    private float Zoom => Screen.HEIGHT / (2 * Size);

    public Vector2 WorldToScreen(Vector3 point) => (point - Transform.Position).XY() * Zoom + Screen.Size / 2;

    /// <summary>The world point shown at a screen point, <paramref name="depth"/> in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 point, float depth) =>
        Transform.Position + ((point - Screen.Size / 2) / Zoom).WithZ(depth);

    public Ray RayThrough(Vector2 screenPoint) => new(ScreenToWorld(screenPoint, 0), Vectors.Forward);

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
    }
}
