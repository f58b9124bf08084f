namespace Tarvo.Platform.Objects;

/// <summary>
/// A node of the scene: a transform with components. A new object lies outside every scene, so a template can build
/// its whole tree in peace; nothing wakes until <see cref="Stage"/> takes it in or it gets a parent that is in a scene.
/// </summary>
public sealed class SceneObject : ISceneMember
{
    private readonly List<Component> _components = [];

    public SceneObject(string name) : this(name, new Transform())
    {
    }

    internal SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.Owner = this;
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public string? Tag { get; set; }

    /// <summary>The physics layer, from <see cref="Layers.IndexOf"/>.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own switch, whatever its parents' say.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>In a scene, and active together with all its parents.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool Exists { get; private set; } = true;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Set on the roots of a scene only.</summary>
    internal Scene? Scene { get; set; }

    /// <summary>Lets a routine see that its object was deactivated, even if it is active again by now.</summary>
    internal int Deactivations { get; private set; }

    internal bool IsInScene => Transform.Parent is { } parent ? parent.Owner.IsInScene : Scene is not null;

    public T Add<T>(T component) where T : Component
    {
        _components.Add(component);
        component.AttachTo(this);
        component.Refresh();
        return component;
    }

    public SceneObject AddChild(string name, Vector3 localPosition = default)
    {
        var child = new SceneObject(name);
        child.Transform.LocalPosition = localPosition;
        child.Transform.SetParent(Transform);
        return child;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The object \"{Name}\" has no {typeof(T).Name}.");

    /// <summary>The first match on this object or below it, parents before children, active or not.</summary>
    public T? FindInChildren<T>() where T : class
    {
        var match = Find<T>();
        for (var i = 0; match is null && i < Transform.Children.Count; i++)
            match = Transform.Children[i].Owner.FindInChildren<T>();
        return match;
    }

    public void SetActive(bool isActive)
    {
        if (IsActive == isActive)
            return;

        IsActive = isActive;
        RefreshActivity();
    }

    /// <summary>Destroys the object and its children at the end of the frame, or that many seconds of game time later.</summary>
    public void Destroy(float delay = 0) => Stage.DestroyLater(this, delay);

    public void DestroyNow()
    {
        if (!Exists)
            return;

        SetActive(false);
        Stage.Leave(this);
        Transform.Detach();
        End();
    }

    public override string ToString() => Name;

    internal void RefreshActivity()
    {
        if (MarkActivity())
            RefreshComponents();
    }

    /// <summary>Marks the whole tree before any component hears of it, so that one that wakes finds the others.</summary>
    internal bool MarkActivity()
    {
        var isActive = IsActive && Exists && (Transform.Parent?.Owner.IsActiveInScene ?? Scene is not null);
        if (isActive == IsActiveInScene)
            return false;

        IsActiveInScene = isActive;
        if (!isActive)
            Deactivations++;
        for (var i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].Owner.MarkActivity();
        return true;
    }

    internal void RefreshComponents()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].Refresh();

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.Owner.RefreshComponents();
            // A callback may have taken the child away, and its successor now has its place.
            if (i >= children.Count || children[i] != child)
                i--;
        }
    }

    internal void RemoveComponent(Component component)
    {
        component.End();
        _components.Remove(component);
    }

    private void End()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].End();
        Exists = false;
        for (var i = Transform.Children.Count - 1; i >= 0; i--)
            Transform.Children[i].Owner.End();
    }
}
