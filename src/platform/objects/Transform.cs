namespace Tarvo.Platform.Objects;

/// <summary>An object's place in the hierarchy and its pose. The world pose is worked out when it is asked for.</summary>
public class Transform : ISceneMember
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _scale;
    private bool _isStale = true;

    internal Transform()
    {
    }

    public SceneObject Owner { get; internal set; } = null!;

    public bool Exists => Owner.Exists;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkStale();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkStale();
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Fresh()._position;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Fresh()._rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 Scale => Parent is null ? _localScale : Fresh()._scale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Maps this transform's own x and y onto the world's, as the camera sees them.</summary>
    internal Matrix3x2 FlatMatrix
    {
        get
        {
            Vector3 x = Right * Scale.X, y = Up * Scale.Y, position = Position;
            return new Matrix3x2(x.X, x.Y, y.X, y.Y, position.X, position.Y);
        }
    }

    /// <summary>The same with every rotation left out.</summary>
    internal Matrix3x2 UprightMatrix => Matrix3x2.CreateScale(Scale.XY()) with { Translation = Position.XY() };

    /// <summary>Makes this the parent's last child, or a root of the active scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = false)
    {
        if (parent == Parent)
            return;

        var (position, rotation, scale, wasInScene) = (Position, Rotation, Scale, Owner.IsInScene);
        Stage.Leave(Owner);
        Detach();
        Parent = parent;
        parent?._children.Add(this);
        MarkStale();
        OnParentChanged();
        if (keepWorldPose)
            (Position, Rotation, LocalScale) = (position, rotation, Divide(scale, parent?.Scale ?? Vector3.One));
        if (parent is null && wasInScene)
            Stage.Join(Owner, Stage.ActiveScene);
        Owner.RefreshActivity();
    }

    /// <summary>Turns further about the transform's own axes.</summary>
    public void Rotate(Quaternion turn) => LocalRotation = Quaternion.Normalize(_localRotation * turn);

    public void LookAt(Vector3 point, Vector3 up) => Rotation = Rotations.Look(point - Position, up);

    /// <summary>The first transform below this one whose object has that name, parents before children.</summary>
    public Transform? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Owner.Name == name ? child : child.FindChild(name)) is { } match)
                return match;
        }

        return null;
    }

    internal void Detach()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    private protected virtual void OnParentChanged() { }

    private Vector3 ToLocal(Vector3 point) =>
        Divide(Vector3.Transform(point - Position, Quaternion.Conjugate(Rotation)), Scale);

    // An object scaled to nothing must not poison its children with infinities.
    private static Vector3 Divide(Vector3 value, Vector3 by) =>
        value / Vector3.ConditionalSelect(Vector3.IsZero(by), Vector3.One, by);

    private void MarkStale()
    {
        // Below a stale transform all are stale already, which makes moving an undrawn tree cheap.
        if (_isStale)
            return;

        _isStale = true;
        foreach (var child in _children)
            child.MarkStale();
    }

    private Transform Fresh()
    {
        if (!_isStale)
            return this;

        _isStale = false;
        (_position, _rotation, _scale) = (_localPosition, _localRotation, _localScale);
        if (Parent?.Fresh() is { } parent)
        {
            _position = parent._position + Vector3.Transform(_localPosition * parent._scale, parent._rotation);
            _rotation = parent._rotation * _localRotation;
            _scale = parent._scale * _localScale;
        }

        return this;
    }
}
