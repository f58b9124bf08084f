/*
 * Connects listener objects to the touch, move and pause actions, and switches those actions on
 * and off as one map. GameplayActions holds only a reference to its GameInput, so the view can be
 * made anew at each use while the map, the actions and the list of listeners stay shared in the
 * wrapper. AddCallbacks and RemoveCallbacks keep that list in step with the subscriptions they
 * make, and SetCallbacks uses both to leave at most one listener.
 */
namespace Tarvo.Play;

// The "Gameplay" map.
public sealed partial class GameInput
{
    /// <summary>Hears every callback of the three gameplay actions.</summary>
    public interface IGameplayActions
    {
        void OnTouch(InputContext context);

        void OnTouchMove(InputContext context);

        void OnPause(InputContext context);
    }

    /// <summary>A view of the map and its actions.</summary>
    public readonly struct GameplayActions(GameInput wrapper)
    {
        private readonly GameInput m_Wrapper = wrapper;

        public InputAction Touch => m_Wrapper.m_Gameplay_Touch;

        public InputAction TouchMove => m_Wrapper.m_Gameplay_TouchMove;

        public InputAction Pause => m_Wrapper.m_Gameplay_Pause;

        public bool enabled => Get().IsEnabled;

        private List<IGameplayActions> Registered => m_Wrapper.m_GameplayActionsCallbackInterfaces;

        public static implicit operator InputActionMap(GameplayActions actions) => actions.Get();

        public InputActionMap Get() => m_Wrapper.m_Gameplay;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        public void AddCallbacks(IGameplayActions? instance)
        {
            // A second subscription would run each callback twice per event, so a known listener
            // is skipped, as is null.
            if (instance is null || Registered.Contains(instance))
                return;

            Registered.Add(instance);
            foreach (var (action, callback) in CallbacksOf(instance))
            {
                action.Started += callback;
                action.Performed += callback;
                action.Canceled += callback;
            }
        }

        public void RemoveCallbacks(IGameplayActions instance)
        {
            if (!Registered.Remove(instance))
                return;

            foreach (var (action, callback) in CallbacksOf(instance))
            {
                action.Started -= callback;
                action.Performed -= callback;
                action.Canceled -= callback;
            }
        }

        public void SetCallbacks(IGameplayActions? instance)
        {
            // Each removal shrinks the list, so the loop takes the first entry until none is left;
            // a foreach would fail on the changed list.
            while (Registered.Count > 0)
                RemoveCallbacks(Registered[0]);
            AddCallbacks(instance);
        }

        /// <summary>
        /// Makes new delegates at each call. Removal still works, because delegates compare equal
        /// when target and method are the same.
        /// </summary>
        private (InputAction, Action<InputContext>)[] CallbacksOf(IGameplayActions instance) =>
            [(Touch, instance.OnTouch), (TouchMove, instance.OnTouchMove), (Pause, instance.OnPause)];
    }
}
