namespace Tarvo.Platform.Objects;

/// <summary>The calls a component can receive.</summary>
internal enum Message
{
    Awake,
    Enable,
    Start,
    FixedUpdate,
    Update,
    Disable,
    Destroyed,
    TriggerEnter,
    TriggerExit,
    Pause,
    Resume,
    FocusGained,
    FocusLost,
    Quit,
}
