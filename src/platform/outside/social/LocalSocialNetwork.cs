/*
 * Login and sharing both go through Ask, which opens a question on the sheet, tells the game when
 * it is covered and uncovered, and on a yes runs Connect or Copy to get the result. The sheet is
 * looked up a frame after Initialize is called, so callers should wait for onComplete; requests
 * made earlier end in the not-initialised error. The login itself is kept in the preferences and
 * outlives this object.
 */
namespace Tarvo.Platform.Outside;

/// <summary>Asks on the scene's <see cref="ISocialSheet"/>; a login marks the local profile, a share copies the link.</summary>
public sealed class LocalSocialNetwork : ISocialNetwork
{
    private const string CONNECTED_KEY = "Local_Social_connected";

    private static readonly SocialResult _notInitialized = new(Error: "The social provider is not initialised.");

    private ISocialSheet? _sheet;
    private Action<bool>? _onHideGame;

    /// <summary>
    /// Follows the sheet and not the call to Initialize, so it is still false during the frame of
    /// that call.
    /// </summary>
    public bool IsInitialized => _sheet is not null;

    /// <summary>
    /// The key's presence is what counts; its value is not read.
    /// </summary>
    public bool IsLoggedIn => Preferences.HasKey(CONNECTED_KEY);

    public void Initialize(Action onComplete, Action<bool> onHideGame) => Scheduler.NextFrame(() =>
    {
        (_sheet, _onHideGame) = (Stage.Find<ISocialSheet>(), onHideGame);
        onComplete();
    });

    public void ActivateApp() => EventFile.Append("social", "activateApp", line => line.WriteBoolean("isLoggedIn", IsLoggedIn));

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult> onResult) =>
        Ask((sheet, onAnswer) => sheet.AskToConnect(onAnswer), Connect, onResult);

    /// <summary>
    /// Needs no sheet: the preferences are read when the next frame comes, and being logged out is
    /// reported as HasFailed with no error text.
    /// </summary>
    public void RetrieveLoginStatus(Action<SocialResult> onResult) =>
        Scheduler.NextFrame(() => onResult(new SocialResult(HasFailed: !IsLoggedIn)));

    public void ShareLink(Uri link, string title, string description, Uri? picture, Action<SocialResult> onResult) =>
        Ask((sheet, onAnswer) => sheet.AskToShare(link.AbsoluteUri, onAnswer), sheet => Copy(sheet, link), onResult);

    private static SocialResult Connect(ISocialSheet sheet)
    {
        Preferences.SetInt(CONNECTED_KEY, 1);
        sheet.Announce(SocialNotice.Connected);
        return new SocialResult();
    }

    private static SocialResult Copy(ISocialSheet sheet, Uri link)
    {
        // The notice and the result both follow this one flag, so player and caller hear the same
        // outcome.
        var isCopied = Application.Device.CopyToClipboard(link.AbsoluteUri);
        sheet.Announce(isCopied ? SocialNotice.LinkCopied : SocialNotice.LinkNotCopied);
        return new SocialResult(Error: isCopied ? null : "The clipboard did not take the link.");
    }

    private void Ask(Action<ISocialSheet, Action<bool>> open, Func<ISocialSheet, SocialResult> act, Action<SocialResult> onResult)
    {
        if (_sheet is not { } sheet)
        {
            Scheduler.NextFrame(() => onResult(_notInitialized));
            return;
        }

        _onHideGame?.Invoke(true);
        open(sheet, isConfirmed =>
        {
            // The game is uncovered before the action and the caller's callback run. A cancel
            // skips act, so nothing is stored, copied or announced.
            _onHideGame?.Invoke(false);
            onResult(isConfirmed ? act(sheet) : new SocialResult(IsCancelled: true));
        });
    }
}
