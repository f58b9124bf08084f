/*
 * Parses JSON into maps, each action holding its own bindings, and passes the phase of each
 * pointer event to the maps in the order of the JSON. Maps start disabled, so no action hears
 * anything before Enable. For each binding, an enabled map asks Allows before the action may try
 * it, so a change to BindingMask or Devices counts from the next check, without rebuilding
 * anything.
 */
using System.Text.Json;

namespace Tarvo.Platform.Input;

/// <summary>Action maps and control schemes, described in JSON. The pointer drives them until the asset is disposed.</summary>
public sealed class InputActionAsset : IDisposable
{
    private readonly InputActionMap[] _maps;

    private InputActionAsset(JsonElement root)
    {
        _maps = ReadAll(root, "maps", ReadMap);
        ControlSchemes = ReadAll(root, "controlSchemes", ReadScheme);
        // Subscribing comes last, so JSON that fails to read leaves no handler on the static
        // event.
        Pointer.Changed += Handle;
    }

    public IReadOnlyList<InputControlScheme> ControlSchemes { get; }

    /// <summary>When set, only the bindings that match it work.</summary>
    public InputBinding? BindingMask { get; set; }

    /// <summary>When set, only the bindings of these devices work.</summary>
    public string[]? Devices { get; set; }

    public IEnumerable<InputAction> Actions => _maps.SelectMany(map => map.Actions);

    public IEnumerable<InputBinding> Bindings => Actions.SelectMany(action => action.Bindings);

    public static InputActionAsset FromJson(string json)
    {
        // The document can be disposed on return because the constructor has by then copied
        // everything into strings and arrays.
        using var document = JsonDocument.Parse(json);
        return new InputActionAsset(document.RootElement);
    }

    public void Enable() => Array.ForEach(_maps, map => map.Enable());

    public void Disable() => Array.ForEach(_maps, map => map.Disable());

    public InputActionMap FindMap(string name) =>
        Array.Find(_maps, map => map.Name == name) ?? throw new ArgumentException($"There is no input map \"{name}\".");

    public InputAction? FindAction(string nameOrId) =>
        Actions.FirstOrDefault(action => action.Name == nameOrId || action.Id == nameOrId);

    /// <returns>The place of the first matching binding among those of its action, or -1.</returns>
    public int FindBinding(InputBinding mask, out InputAction? action)
    {
        // Takes the first action in map order with a match; BindingMask and Devices play no part
        // here.
        action = Actions.FirstOrDefault(candidate => Array.Exists(candidate.Bindings, binding => binding.Matches(mask)));
        return action is null ? -1 : Array.FindIndex(action.Bindings, binding => binding.Matches(mask));
    }

    public void Dispose()
    {
        // Disabling also resets the actions, so a press still held ends without Canceled.
        Disable();
        Pointer.Changed -= Handle;
    }

    /// <summary>
    /// Null Devices lets every binding through, while an empty array lets none through.
    /// </summary>
    internal bool Allows(InputBinding binding) => binding.Matches(BindingMask) && (Devices is null || binding.IsOnAnyOf(Devices));

    private static InputActionMap ReadMap(JsonElement map)
    {
        var bindings = ReadAll(map, "bindings", ReadBinding);
        return new InputActionMap(Text(map, "name"), ReadAll(map, "actions", action => ReadAction(action, bindings)));
    }

    private static InputBinding ReadBinding(JsonElement binding) =>
        new(Text(binding, "path"), Text(binding, "action"), Text(binding, "groups"));

    private static InputAction ReadAction(JsonElement action, InputBinding[] bindings)
    {
        var name = Text(action, "name");
        // Bindings are joined to actions by exact name within one map; one that names no action
        // there is dropped.
        return new InputAction(name, Text(action, "id"), Array.FindAll(bindings, binding => binding.Action == name));
    }

    private static InputControlScheme ReadScheme(JsonElement scheme) =>
        new(Text(scheme, "name"), Text(scheme, "bindingGroup"), ReadAll(scheme, "devices", device => Text(device, "devicePath")));

    /// <summary>
    /// The spread reads every element at once, and a missing property throws.
    /// </summary>
    private static T[] ReadAll<T>(JsonElement element, string name, Func<JsonElement, T> read) =>
        [.. element.GetProperty(name).EnumerateArray().Select(read)];

    private static string Text(JsonElement element, string name) => element.GetProperty(name).ToString();

    private void Handle(PointerEvent pointerEvent)
    {
        foreach (var map in _maps)
            map.Handle(pointerEvent.Phase, this);
    }
}
