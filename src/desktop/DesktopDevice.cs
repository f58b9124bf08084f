using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>The system's locale, network state, clipboard and game controller.</summary>
internal sealed unsafe class DesktopDevice : IDevice, IDisposable
{
    private readonly Lazy<(string Language, string Country)> _locale = new(ReadLocale);
    private SDL_Gamepad* _controller;
    private volatile bool _isOnline = true;

    // Asking the system takes milliseconds, so it is asked off the main thread, and again only when something changes.
    public DesktopDevice() => Task.Run(WatchNetwork);

    public string Language => _locale.Value.Language;

    public string Country => _locale.Value.Country;

    public bool IsOnline => _isOnline;

    /// <summary>From now on SDL announces each controller, those already plugged in too.</summary>
    public static void WatchControllers() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    /// <summary>The controller plugged in last is the one that rumbles.</summary>
    public void UseController(SDL_JoystickID id)
    {
        Dispose();
        _controller = SDL_OpenGamepad(id);
    }

    public bool CopyToClipboard(string text) => SDL_SetClipboardText(text);

    public void Rumble(float lowFrequency, float highFrequency, float seconds)
    {
        if (_controller is not null)
            SDL_RumbleGamepad(_controller, MotorSpeed(lowFrequency), MotorSpeed(highFrequency), (uint)(seconds * 1000));
    }

    public void Dispose()
    {
        if (_controller is not null)
            SDL_CloseGamepad(_controller);
        _controller = null;
    }

    private static ushort MotorSpeed(float strength) => (ushort)(Math.Clamp(strength, 0, 1) * ushort.MaxValue);

    private static (string, string) ReadLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var locale = count > 0 ? *locales[0] : default;
        var names = (Marshal.PtrToStringUTF8((nint)locale.language) ?? "en", Marshal.PtrToStringUTF8((nint)locale.country) ?? "");
        SDL_free(locales);
        return names;
    }

    // Where the system will not tell, the task ends with its exception and the machine counts as online.
    private void WatchNetwork()
    {
        _isOnline = NetworkInterface.GetIsNetworkAvailable();
        NetworkChange.NetworkAvailabilityChanged += (_, change) => _isOnline = change.IsAvailable;
    }
}
