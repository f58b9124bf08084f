/*
 * Holds the roots of the loaded scenes and drives what happens to the trees below them. Objects
 * enter through Load, Add or SetParent, are joined to a scene, marked active and only then woken.
 * A component that begins running is queued for its start and put on the rosters of the updates it
 * overrides; Update and FixedUpdate empty that queue before they send their message. Destroy and
 * component removal only queue work here, which RemoveDestroyed carries out later.
 */
namespace Tarvo.Platform.Objects;

/// <summary>The loaded scenes and every object in them.</summary>
public static class Stage
{
    /// <summary>
    /// Not listed in _scenes, and its index of -1 keeps its roots out of an Unload for an index of
    /// zero or more.
    /// </summary>
    private static readonly Scene _keptAcrossLoads = new(-1, () => []);
    private static readonly List<Scene> _scenes = [];
    private static readonly List<SceneObject> _roots = [];
    /// <summary>
    /// Components wait here between being enabled and their first start, in the order in which they
    /// were enabled.
    /// </summary>
    private static readonly Queue<Component> _starting = new(256);
    private static readonly Roster<Component> _updating = new();
    private static readonly Roster<Component> _fixedUpdating = new();
    /// <summary>
    /// Due is a moment of game time: Time.Now at the request plus the delay.
    /// </summary>
    private static readonly List<(SceneObject Target, double Due)> _destroying = [];
    private static readonly Queue<Component> _removing = new();

    public static IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>New root objects go to the scene that was loaded last.</summary>
    internal static Scene ActiveScene => _scenes.Count > 0 ? _scenes[^1] : _keptAcrossLoads;

    /// <summary>Loads a scene beside the others at once. Its components wake in the order in which it lists them.</summary>
    public static void Load(Scene scene)
    {
        List<SceneObject> roots;
        try
        {
            // Building comes before any change to the lists, so content that fails to build leaves
            // the stage as it was.
            roots = scene.Build();
        }
        catch (ContentException exception)
        {
            Log.Exception(exception);
            Application.HasFailed = true;
            return;
        }

        _scenes.Add(scene);
        // Three passes over all roots: a component that wakes in the first root can then already
        // find active objects in the last one through FindAll.
        roots.ForEach(root => Join(root, scene));
        roots.ForEach(root => root.MarkActivity());
        roots.ForEach(root => root.RefreshComponents());
    }

    /// <summary>Loads a scene in the next frame, so that whatever covers the load has been drawn.</summary>
    public static async LoopTask LoadAdditive(Scene scene)
    {
        await LoopTask.NextFrame();
        Load(scene);
        // Starts what has just woken at once instead of leaving it to the next update.
        StartComponents();
    }

    public static void Unload(int buildIndex)
    {
        // The scene goes first, so ActiveScene no longer gives it to new roots. Destroy only
        // queues its objects, which leaves _roots unchanged during the loop below.
        _scenes.RemoveAll(scene => scene.BuildIndex == buildIndex);
        foreach (var root in _roots.Where(root => root.Scene!.BuildIndex == buildIndex))
            root.Destroy();
    }

    public static void KeepAcrossLoads(SceneObject target)
    {
        // A child in a scene becomes a root of the active scene here, and Join then moves it over.
        // For an object that is a root already, this does nothing.
        target.Transform.SetParent(null, keepWorldPose: true);
        Join(target, _keptAcrossLoads);
        target.RefreshActivity();
    }

    /// <summary>Takes a freshly built object into the scene, as a root or under a parent, and wakes it.</summary>
    public static SceneObject Add(SceneObject built, Transform? parent = null)
    {
        if (parent is null)
            Join(built, ActiveScene);
        else
            built.Transform.SetParent(parent);
        // Wakes a new root. Under a parent, SetParent has done this already and the call finds
        // nothing changed.
        built.RefreshActivity();
        return built;
    }

    /// <summary>Builds a template and takes it in. The component that it returns is on the root of what it builds.</summary>
    public static T Instantiate<T>(Func<T> template, Transform? parent = null) where T : Component
    {
        var component = template();
        Add(component.Owner, parent);
        return component;
    }

    public static T Instantiate<T>(Func<T> template, Vector3 position) where T : Component
    {
        var component = template();
        // The template has run once by now; the lambda only hands over its result, so that the
        // other overload can place it before it wakes.
        Instantiate(() => component.Owner, position);
        return component;
    }

    public static SceneObject Instantiate(Func<SceneObject> template, Vector3 position)
    {
        var built = template();
        // The pose is set before Add, so components wake in the right place. The rotation that the
        // template gave its root is lost.
        built.Transform.LocalPosition = position;
        built.Transform.LocalRotation = Quaternion.Identity;
        return Add(built);
    }

    /// <summary>The first match on an active object. This walks the scenes: keep the result.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in _roots)
            Collect(root, includeInactive, found);
        return found;
    }

    internal static void Join(SceneObject root, Scene scene)
    {
        // A root that changes scenes is listed already; adding it again would have it visited
        // twice.
        if (root.Scene is null)
            _roots.Add(root);
        root.Scene = scene;
    }

    internal static void Leave(SceneObject root)
    {
        // SetParent and DestroyNow call this for children too, which have no scene and are not in
        // the list.
        if (root.Scene is not null)
            _roots.Remove(root);
        root.Scene = null;
    }

    internal static void SetRunning(Component component, bool isRunning, (bool Updates, bool FixedUpdates) overrides)
    {
        // Stopping does not take a component out of this queue, so StartIfDue is also called on
        // one that was stopped meanwhile.
        if (isRunning && !component.IsStarted)
            _starting.Enqueue(component);
        if (overrides.Updates)
            SetMember(_updating, component, isRunning);
        if (overrides.FixedUpdates)
            SetMember(_fixedUpdating, component, isRunning);
    }

    internal static void FixedUpdate() => Run(_fixedUpdating, Message.FixedUpdate);

    internal static void Update() => Run(_updating, Message.Update);

    internal static void Broadcast(Message message)
    {
        // FindAll returns a list of its own, so a receiver may add or destroy objects. IsAwake is
        // tested just before each component's turn.
        foreach (var component in FindAll<Component>(includeInactive: true).Where(component => component.IsAwake))
            component.Receive(message);
    }

    internal static void DestroyLater(SceneObject target, float delay) => _destroying.Add((target, Time.Now + delay));

    internal static void RemoveLater(Component component) => _removing.Enqueue(component);

    internal static void RemoveDestroyed()
    {
        // Components go before objects, and the loop also takes those that are queued while it
        // runs.
        while (_removing.TryDequeue(out var component))
            component.Owner.RemoveComponent(component);

        for (var i = 0; i < _destroying.Count; i++)
        {
            var (target, due) = _destroying[i];
            // An entry whose object is already gone is dropped without waiting for its time;
            // DestroyNow then returns at once.
            if (target.Exists && !Time.HasReached(Time.Now, due))
                continue;

            // Removed before the callbacks of DestroyNow can add entries. Stepping back keeps the
            // place: after removing entry 2, i is 1, and the loop goes on with 2, the former entry
            // 3.
            _destroying.RemoveAt(i--);
            target.DestroyNow();
        }
    }

    internal static void Clear()
    {
        // Everything is disabled before anything is destroyed, so listeners can still reach what they listen to.
        foreach (var root in _roots.ToArray().Reverse())
            root.SetActive(false);
        // DestroyNow takes the root out of the list through Leave, which is what ends this loop.
        // Roots added by callbacks are destroyed as well.
        while (_roots.Count > 0)
            _roots[^1].DestroyNow();

        // Cleared last, because callbacks during the destruction above can still queue work.
        _scenes.Clear();
        _starting.Clear();
        _destroying.Clear();
        _removing.Clear();
    }

    private static void SetMember(Roster<Component> roster, Component component, bool isMember)
    {
        if (isMember)
            roster.Add(component);
        else
            roster.Remove(component);
    }

    private static void Run(Roster<Component> roster, Message message)
    {
        // Components get their start before the first message of this run.
        StartComponents();
        foreach (var component in roster)
            component.Receive(message);
    }

    private static void StartComponents()
    {
        // A component enabled by another's start is queued behind it and started in this same
        // loop.
        while (_starting.TryDequeue(out var component))
            component.StartIfDue();
    }

    private static void Collect<T>(SceneObject from, bool includeInactive, List<T> found)
    {
        // An object is active in the scene only if its parents are, so the whole branch can be
        // skipped.
        if (!includeInactive && !from.IsActiveInScene)
            return;

        found.AddRange(from.Components.OfType<T>());
        foreach (var child in from.Transform.Children)
            Collect(child.Owner, includeInactive, found);
    }
}
