namespace Tarvo.Desktop;

/// <summary>The machine lacks something the game needs. The message is meant for the player.</summary>
public sealed class HostException(string message) : Exception(message)
{
    /// <summary>Adds SDL's account of the call that just failed.</summary>
    internal static HostException FromSdl(string what) => new($"{what} ({SDL_GetError()}).");
}
