/*
 * Turns the callbacks of a component into entries of a list that the test supplies, and lets the
 * test hang its own actions on updates, fixed steps and new contacts. Several probes may share one
 * list, which then shows their order relative to each other.
 */
namespace Tarvo.Tests;

/// <summary>Writes down the calls it receives.</summary>
internal sealed class Probe(string name, List<string> calls) : Component
{
    public Action? EachFrame { get; set; }

    public Action? EachStep { get; set; }

    public Action? EachContact { get; set; }

    public int FixedSteps { get; private set; }

    /// <summary>
    /// The object wakes inside Instantiate, so "wakes" and "on" are in the list before the caller
    /// gets the probe.
    /// </summary>
    public static Probe Spawn(string name, List<string> calls) =>
        Stage.Instantiate(() => new SceneObject(name).Add(new Probe(name, calls)));

    protected override void OnAwake() => calls.Add($"{name} wakes");

    protected override void OnEnable() => calls.Add($"{name} on");

    protected override void OnStart() => calls.Add($"{name} starts");

    protected override void OnFixedUpdate()
    {
        FixedSteps++;
        EachStep?.Invoke();
    }

    protected override void OnUpdate() => EachFrame?.Invoke();

    protected override void OnDisable() => calls.Add($"{name} off");

    protected override void OnDestroyed() => calls.Add($"{name} ends");

    protected override void OnTriggerEnter(Collider other)
    {
        // Recorded before the action runs, so whatever the action causes comes later in the list.
        calls.Add($"{name} meets {other.Owner}");
        EachContact?.Invoke();
    }

    protected override void OnTriggerExit(Collider other) => calls.Add($"{name} leaves {other.Owner}");

    protected override void OnApplicationPause(bool isPaused) => calls.Add(isPaused ? "pause" : "resume");
}
