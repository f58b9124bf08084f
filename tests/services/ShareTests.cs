/*
 * Checks how ShareToFacebook turns the network's result into one yes or no for the caller. The
 * constructor puts a ScriptedNetwork in place before Start, a test then makes its requests, and
 * Finish plays the network's answer. The answers gather in _answers, which is new for each test
 * case.
 */
using Norv.Ad;

namespace Tarvo.Tests;

public sealed class ShareTests : IDisposable
{
    private const string LINK = "https://example.com/owl";

    private readonly ScriptedNetwork _network = new();
    private readonly ServicesSandbox _game = new();
    private readonly List<bool> _answers = [];

    public ShareTests()
    {
        _game.Services = new OutsideServices { Social = _network };
        _game.Start();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Only a cancellation or a non-empty error makes a share fail. An empty error counts as none,
    /// and a post id does not rescue a share that was refused.
    /// </summary>
    [Theory]
    [InlineData(false, null, null, true)]
    [InlineData(false, "", "post-17", true)]
    [InlineData(true, null, null, false)]
    [InlineData(false, "refused", "post-17", false)]
    public void A_completed_share_succeeds_with_or_without_a_post_id(bool isCancelled, string? error, string? postId, bool answer)
    {
        Quillo.instance.ShareToFacebook(LINK, _answers.Add);
        _network.Finish(new SocialResult(isCancelled, Error: error, PostId: postId));
        Assert.Equal([answer], _answers);
    }

    [Fact]
    public void Every_answer_goes_to_the_latest_request()
    {
        Quillo.instance.ShareToFacebook(LINK, _ => Assert.Fail("The earlier request was answered."));
        Quillo.instance.ShareToFacebook(LINK, _answers.Add);
        _network.Finish(new SocialResult());
        // Both network callbacks run, and both answers reach the second caller, hence two entries
        // for one Finish.
        Assert.Equal([true, true], _answers);
    }

    private sealed class ScriptedNetwork : ISocialNetwork
    {
        /// <summary>
        /// Callbacks from logins, status queries and shares are added up here and never removed, so
        /// Finish answers all of them, in the order they came, with the same result.
        /// </summary>
        private Action<SocialResult>? _waiting;

        public bool IsInitialized => false;

        public bool IsLoggedIn => false;

        public void Finish(SocialResult result) => _waiting?.Invoke(result);

        /// <summary>
        /// Completes at once while IsInitialized stays false, so the game must look at that flag
        /// before it calls ActivateApp.
        /// </summary>
        public void Initialize(Action onComplete, Action<bool> onHideGame) => onComplete();

        public void ActivateApp() => Assert.Fail("A network that is not initialised was activated.");

        public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult> onResult) => _waiting += onResult;

        public void RetrieveLoginStatus(Action<SocialResult> onResult) => _waiting += onResult;

        public void ShareLink(Uri link, string title, string description, Uri? picture, Action<SocialResult> onResult) =>
            _waiting += onResult;
    }
}
