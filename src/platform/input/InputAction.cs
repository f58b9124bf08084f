namespace Tarvo.Platform.Input;

/// <summary>Something the player can do. A press starts it, a press or a move performs it, the release cancels it.</summary>
public sealed class InputAction
{
    private bool _isPressed;

    internal InputAction(string name, string id, InputBinding[] bindings) => (Name, Id, Bindings) = (name, id, bindings);

    public event Action<InputContext>? Started;

    public event Action<InputContext>? Performed;

    public event Action<InputContext>? Canceled;

    public string Name { get; }

    public string Id { get; }

    internal InputBinding[] Bindings { get; }

    /// <summary>Forgets a press in progress without a callback, so that its release means nothing.</summary>
    public void Reset() => _isPressed = false;

    /// <returns>Whether the binding's control is the one that changed.</returns>
    internal bool TryHandle(InputBinding binding, PointerPhase phase)
    {
        var context = new InputContext(this);
        switch (phase)
        {
            case PointerPhase.Move when binding.IsPointerPosition:
                Performed?.Invoke(context);
                return true;
            case PointerPhase.Down when binding.IsPointerPress:
                _isPressed = true;
                Started?.Invoke(context);
                Performed?.Invoke(context);
                return true;
            case PointerPhase.Up when binding.IsPointerPress && _isPressed:
                _isPressed = false;
                Canceled?.Invoke(context);
                return true;
            default:
                return false;
        }
    }
}
