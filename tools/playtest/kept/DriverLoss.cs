using SDL;
using Tarvo.Desktop;
using static SDL.SDL3;

namespace Tarvo.Playtest;

/// <summary>Stands in for a driver that lost the window's textures.</summary>
public static class DriverLoss
{
    /// <summary>Spoils what the loss takes, then sends its event through SDL's queue to the window, as the host hands it on.</summary>
    public static unsafe void Strike(GameWindow window, SDL_EventType loss)
    {
        window.SpoilAsIn(loss);
        var lost = new SDL_Event { type = (uint)loss };
        if (!SDL_PushEvent(&lost))
            throw new InvalidOperationException(SDL_GetError());

        SDL_Event next;
        while (SDL_PollEvent(&next))
            window.Recover(next.Type);
    }
}
