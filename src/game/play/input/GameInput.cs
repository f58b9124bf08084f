/*
 * Builds the input asset from a JSON description and gives typed access to its gameplay map,
 * actions and control scheme. The constructor looks up the map and actions once, and the Gameplay
 * view hands them out from those fields. Enable and Disable here act on the whole asset, while
 * those of the view act on one map. The asset belongs to this object and is disposed with it.
 */
using System.Collections;

namespace Tarvo.Play;

/// <summary>The game's input actions, by name.</summary>
public sealed partial class GameInput : IEnumerable<InputAction>, IDisposable
{
    private const string SCHEME_NAME = "TouchScreenOrMouse";

    private readonly InputActionMap m_Gameplay;
    private readonly List<IGameplayActions> m_GameplayActionsCallbackInterfaces = [];
    private readonly InputAction m_Gameplay_Touch;
    private readonly InputAction m_Gameplay_TouchMove;
    private readonly InputAction m_Gameplay_Pause;
    /// <summary>
    /// Minus one means not looked up yet.
    /// </summary>
    private int m_TouchScreenOrMouseSchemeIndex = -1;

    public GameInput()
    {
        // Property initialisers run before the constructor body, so the asset is already built
        // here.
        m_Gameplay = asset.FindMap("Gameplay");
        m_Gameplay_Touch = m_Gameplay.FindAction("Touch");
        m_Gameplay_TouchMove = m_Gameplay.FindAction("TouchMove");
        m_Gameplay_Pause = m_Gameplay.FindAction("Pause");
    }

    public InputActionAsset asset { get; } = InputActionAsset.FromJson(DESCRIPTION);

    public InputBinding? bindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    public string[]? devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    public IReadOnlyList<InputControlScheme> controlSchemes => asset.ControlSchemes;

    public IEnumerable<InputBinding> bindings => asset.Bindings;

    public GameplayActions Gameplay => new(this);

    public InputControlScheme TouchScreenOrMouseScheme
    {
        get
        {
            // Index pairs each scheme with its position: a match in second place gives 1, which is
            // kept for later reads. First throws if no scheme has the name.
            if (m_TouchScreenOrMouseSchemeIndex == -1)
                m_TouchScreenOrMouseSchemeIndex = controlSchemes.Index().First(scheme => scheme.Item.Name == SCHEME_NAME).Index;
            return controlSchemes[m_TouchScreenOrMouseSchemeIndex];
        }
    }

    public bool Contains(InputAction action) => asset.Actions.Contains(action);

    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    /// <summary>
    /// A missing action gives null unless throwIfNotFound asks for an exception.
    /// </summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false) =>
        asset.FindAction(nameOrId)
        ?? (throwIfNotFound ? throw new ArgumentException($"There is no action \"{nameOrId}\".") : null);

    public int FindBinding(InputBinding mask, out InputAction? action) => asset.FindBinding(mask, out action);

    public IEnumerator<InputAction> GetEnumerator() => asset.Actions.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose() => asset.Dispose();
}
