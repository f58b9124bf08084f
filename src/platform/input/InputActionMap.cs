namespace Tarvo.Platform.Input;

/// <summary>Actions that are switched on and off together. They hear a release only if they heard its press.</summary>
public sealed class InputActionMap
{
    private readonly InputAction[] _actions;

    internal InputActionMap(string name, InputAction[] actions) => (Name, _actions) = (name, actions);

    public string Name { get; }

    public IReadOnlyList<InputAction> Actions => _actions;

    public bool IsEnabled { get; private set; }

    public void Enable() => IsEnabled = true;

    public void Disable()
    {
        IsEnabled = false;
        foreach (var action in _actions)
            action.Reset();
    }

    public InputAction FindAction(string name) =>
        Array.Find(_actions, action => action.Name == name)
        ?? throw new ArgumentException($"The input map \"{Name}\" has no action \"{name}\".");

    internal void Handle(PointerPhase phase, InputActionAsset asset)
    {
        foreach (var action in _actions)
        {
            foreach (var binding in action.Bindings)
            {
                // The mouse and the finger are one pointer, so an action bound to both must still hear each event once.
                if (IsEnabled && asset.Allows(binding) && action.TryHandle(binding, phase))
                    break;
            }
        }
    }
}
