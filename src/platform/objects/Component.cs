using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tarvo.Platform.Objects;

/// <summary>
/// Behaviour on a scene object. It wakes the first time its object is active, is enabled after that,
/// and starts before its first update.
/// </summary>
// Every component keeps its non-public methods through trimming and native compilation, for OverridesOf to find.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component : ISceneMember
{
    private static readonly Dictionary<Type, (bool Updates, bool FixedUpdates)> _overridesByType = [];

    private bool _enabled = true;
    private bool _isRemoved;

    /// <summary>The object this component was added to. Not yet set in a constructor.</summary>
    public SceneObject Owner { get; private set; } = null!;

    public Transform Transform { get; private set; } = null!;

    public bool Exists => !_isRemoved && Owner.Exists;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Owner is not null)
                Refresh();
        }
    }

    /// <summary>Enabled, and on an object that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsAwake { get; private set; }

    internal bool IsStarted { get; private set; }

    public T? Find<T>() where T : class => Owner.Find<T>();

    public T Get<T>() where T : class => Owner.Get<T>();

    public bool HasTag(string tag) => Owner.Tag == tag;

    /// <summary>Runs a routine up to its first wait at once. It ends when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Scheduler.Start(this, steps);

    /// <summary>Calls an action in this frame or the next and then at every interval of game time, even while inactive.</summary>
    public Routine Repeat(Action action, float interval) => Scheduler.Repeat(this, action, interval);

    /// <summary>Destroys this component, not its object, at the end of the frame.</summary>
    public void Remove() => Stage.RemoveLater(this);

    internal void AttachTo(SceneObject owner)
    {
        Owner = owner;
        Transform = owner.Transform;
        OnAttached();
    }

    /// <summary>Brings the component in line with its object's activity and its own switch.</summary>
    internal void Refresh()
    {
        if (!IsAwake && Owner.IsActiveInScene)
        {
            IsAwake = true;
            Receive(Message.Awake);
        }

        var shouldRun = _enabled && !_isRemoved && Owner.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        Stage.SetRunning(this, shouldRun, OverridesOf());
        Receive(shouldRun ? Message.Enable : Message.Disable);
    }

    internal void StartIfDue()
    {
        if (IsStarted || !IsRunning)
            return;

        IsStarted = true;
        Receive(Message.Start);
    }

    internal void End()
    {
        if (_isRemoved)
            return;

        _isRemoved = true;
        if (!IsAwake)
            return;

        Refresh();
        Receive(Message.Destroyed);
    }

    internal void Receive(Message message, Collider? other = null)
    {
        try
        {
            switch (message)
            {
                case Message.Awake: OnAwake(); break;
                case Message.Enable: OnEnable(); break;
                case Message.Start: OnStart(); break;
                case Message.FixedUpdate: OnFixedUpdate(); break;
                case Message.Update: OnUpdate(); break;
                case Message.Disable: OnDisable(); break;
                case Message.Destroyed: OnDestroyed(); break;
                case Message.TriggerEnter: OnTriggerEnter(other!); break;
                case Message.TriggerExit: OnTriggerExit(other!); break;
                case Message.Pause: OnApplicationPause(true); break;
                case Message.Resume: OnApplicationPause(false); break;
                case Message.FocusGained: OnApplicationFocus(true); break;
                case Message.FocusLost: OnApplicationFocus(false); break;
                case Message.Quit: OnApplicationQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private protected virtual void OnAttached() { }

    protected virtual void OnAwake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroyed() { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnApplicationPause(bool isPaused) { }

    protected virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>Reaches every component that has woken, active or not, while everything still exists.</summary>
    protected virtual void OnApplicationQuit() { }

    // Most components have no per-frame work; knowing which keeps them out of the loop altogether. The type comes from
    // GetType() here, in an instance method, so that the analysis sees that it keeps the methods looked for.
    private (bool Updates, bool FixedUpdates) OverridesOf()
    {
        const BindingFlags INHERITED = BindingFlags.Instance | BindingFlags.NonPublic;
        var type = GetType();
        if (!_overridesByType.TryGetValue(type, out var overrides))
        {
            var update = type.GetMethod(nameof(OnUpdate), INHERITED, []);
            var fixedUpdate = type.GetMethod(nameof(OnFixedUpdate), INHERITED, []);
            _overridesByType[type] = overrides = (IsOverride(update), IsOverride(fixedUpdate));
        }
        return overrides;
    }

    private static bool IsOverride(MethodInfo? method) => method!.DeclaringType != typeof(Component);
}
