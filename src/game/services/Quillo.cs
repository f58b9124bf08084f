/*
 * Gives the game one shared object through which it reaches the ad service, the haptics, the
 * device's locale and the social network. Most calls are passed straight on. The social ones keep
 * the caller's callback in a field, start the request, and translate the network's SocialResult
 * into one bool when it answers.
 */
namespace Norv.Ad;

/// <summary>The game's one door to ads, haptics, the device's locale and the social network.</summary>
public sealed class Quillo
{
    private static readonly PerRun<Quillo> _instance = new(() => new Quillo());
    private static readonly string[] _readPermissions = ["public_profile", "email"];

    public readonly AdBase ad = new AdNorv();

    /// <summary>The levels started in this run.</summary>
    public int playNum;

    /// <summary>
    /// There is one slot per kind of request, holding the callback of the latest call. A null
    /// callback is allowed and simply goes unanswered.
    /// </summary>
    private Action<bool>? _loginCallback;
    private Action<bool>? _loginStatusCallback;
    private Action<bool>? _shareCallback;

    public static Quillo instance => _instance.Value;

    private static ISocialNetwork Social => OutsideServices.Current.Social;

    public void Init() => ad.Init();

    public void vibrateEnabled(bool Vibration) => Haptics.IsEnabled = Vibration;

    public bool getVibrateEnabled() => Haptics.IsEnabled;

    public void vibrateShort() => vibrate(HapticPreset.Selection);

    public void vibrateLong() => vibrate(HapticPreset.LightImpact);

    public void vibrate(HapticPreset presetType) => Haptics.Play(presetType);

    public void vibrate(float amplitude, float frequency) => Haptics.PlayEmphasis(amplitude, frequency);

    public void vibrate(float amplitude, float frequency, float duration) => Haptics.PlayConstant(amplitude, frequency, duration);

    public string getCountry() => Application.Device.Country;

    /// <summary>Despite its name, the same two letters as <see cref="getCountry"/>.</summary>
    public string getISO3Country() => getCountry();

    /// <summary>Answers whether the player is logged in afterwards, however the attempt itself went.</summary>
    public void FacebookLogin(Action<bool>? callback)
    {
        // Stored before the request starts, so that even an answer given during the call finds it.
        _loginCallback = callback;
        Social.LogIn(_readPermissions, AuthCallback);
    }

    public void FaceBookLoginStatus(Action<bool>? callback)
    {
        _loginStatusCallback = callback;
        Social.RetrieveLoginStatus(LoginStatusCallback);
    }

    public void ShareToFacebook(string url, Action<bool>? callback)
    {
        // The address must be absolute, or the Uri constructor throws and nothing is shared.
        _shareCallback = callback;
        Social.ShareLink(new Uri(url, UriKind.Absolute), title: "", description: "", picture: null, ShareCallback);
    }

    private static string getLanguage() => Application.Device.Language;

    /// <summary>
    /// Ignores the result: a player who was already logged in and cancels the dialog still gets
    /// true if the network reports a login.
    /// </summary>
    private void AuthCallback(SocialResult result) => _loginCallback?.Invoke(Social.IsLoggedIn);

    private void LoginStatusCallback(SocialResult result) =>
        _loginStatusCallback?.Invoke(string.IsNullOrEmpty(result.Error) && !result.HasFailed);

    /// <summary>
    /// Needs both an empty error text and no cancellation, whereas the login status check looks at
    /// HasFailed instead.
    /// </summary>
    private void ShareCallback(SocialResult result) =>
        _shareCallback?.Invoke(string.IsNullOrEmpty(result.Error) && !result.IsCancelled);
}
