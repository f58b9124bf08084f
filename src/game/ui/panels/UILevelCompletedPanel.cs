/*
 * Runs the end of a won level as a chain of callbacks. OpenPanel clears the displays and shows the
 * panel; HandleCounting then starts the score and the stars, and either offers the next button at
 * once or plays the rewards row, after which OpenNextStep shows both buttons. A claim, free or by
 * a rewarded ad, ends in ShowRewardEffect, which pays, saves and starts the reveal. Confirming
 * that reveal goes on to the next level through OnNextClick.
 */
using Norv.Ad;

namespace Tarvo.UI;

/// <summary>The panel of a won level: counts up the score and the stars, and offers the rewards and the ways on.</summary>
public sealed class UILevelCompletedPanel(
    RunDataSO runData,
    CanvasGroup canvasGroup,
    Transform content,
    Image bg,
    Label levelText,
    UILevelCompletedStarBar starBar,
    UILevelCompletedScoreCounter scoreCounter,
    UILevelRewardsEffect rewardsEffect,
    UIPurchaseEffector rewardEffector,
    UIGenericButton nextButton,
    UIGenericButton freeButton) : ModalPanel(canvasGroup, content, bg)
{
    private const string PLACEMENT = "LevelCompletedPanel";
    private const float COUNT_SECONDS = 2;

    private readonly RunDataSO _runData = runData;
    private readonly Label _levelText = levelText;
    private readonly UILevelCompletedStarBar _starBar = starBar;
    private readonly UILevelCompletedScoreCounter _scoreCounter = scoreCounter;
    private readonly UILevelRewardsEffect _rewardsEffect = rewardsEffect;
    private readonly UIPurchaseEffector _rewardEffector = rewardEffector;
    private readonly UIGenericButton _nextButton = nextButton;
    private readonly UIGenericButton _freeButton = freeButton;

    /// <summary>
    /// Needs a first pass and a drop reward config with Ads off. The pattern also fails when the
    /// level config or its DropRewardConfig is null, so a level without one asks for an ad.
    /// </summary>
    private bool IsClaimFree => _runData.IsFirstPass && _runData.CurrentLevelConfig is { DropRewardConfig.Ads: false };

    public void OpenPanel()
    {
        _starBar.Reset();
        _scoreCounter.Reset();
        _levelText.Text = Strings.Format("Level {0}", _runData.CurrentLevelID);
        // What is offered later starts hidden, so that a reopened panel does not show the buttons
        // or the reveal of the level before.
        _nextButton.Owner.SetActive(false);
        _freeButton.Owner.SetActive(false);
        _rewardsEffect.Owner.SetActive(false);
        _rewardEffector.Owner.SetActive(false);
        Quillo.instance.ad.HidBanner(PLACEMENT, PLACEMENT);
        Quillo.instance.ad.ShowMREC(PLACEMENT, PLACEMENT);
        this.ShowPanel(HandleCounting);
    }

    public void ClosePanel()
    {
        RestoreBanner();
        this.HidePanel();
    }

    public void OnNextClick()
    {
        ClosePanel();
        GameManager.Instance.StartNextLevel();
    }

    public void OnReplayClick()
    {
        ClosePanel();
        GameManager.Instance.ReplayLevel();
    }

    public void OnBackToMainMenuButtonClick()
    {
        ClosePanel();
        UIManager.Instance.OpenMainMenu(GameManager.Instance.ExitLevel);
    }

    public void OnFreeClick()
    {
        if (IsClaimFree)
        {
            ShowRewardEffect();
            return;
        }

        // An ad can take a moment to cover the panel, and a press in that moment must not claim again or leave the level.
        CanvasGroup.Interactable = false;
        // A missed ad only lifts the lock, which leaves the player free to try again or go on;
        // after a watched one ShowRewardEffect lifts it.
        AdRequests.Rewarded("Level_Completed", "Reward", ShowRewardEffect, onMissed: () => CanvasGroup.Interactable = true);
    }

    protected override void OnEnable()
    {
        _nextButton.OnClick += OnNextClick;
        _freeButton.OnClick += OnFreeClick;
    }

    protected override void OnDisable()
    {
        _nextButton.OnClick -= OnNextClick;
        _freeButton.OnClick -= OnFreeClick;
    }

    private static void RestoreBanner()
    {
        Quillo.instance.ad.HidMREC(PLACEMENT, PLACEMENT);
        Quillo.instance.ad.ShowBanner(PLACEMENT, PLACEMENT);
    }

    private void HandleCounting()
    {
        _scoreCounter.PlayGetScoreAnimation(_runData.CurrentScore, COUNT_SECONDS);
        _starBar.PlayStarCollectAnimation(_runData.CurrentScore, null);
        // The pattern fails for null as well as for an empty list. With nothing to claim, the free
        // button stays hidden.
        if (_runData.Rewards is not { Count: > 0 } rewards)
        {
            // This does not wait for the count, so the button appears while the score is still
            // rising.
            _nextButton.Owner.SetActive(true);
            return;
        }

        _rewardsEffect.Activated().SetRewards(rewards, isSecret: true, OpenNextStep);
    }

    private void OpenNextStep()
    {
        _nextButton.Owner.SetActive(true);
        _freeButton.Owner.SetActive(true);
        if (IsClaimFree)
            _freeButton.HideIcon();
        else
            _freeButton.ShowIcon();
    }

    // The rewards are paid as they are claimed, not when the box has been opened, so that an end of the program in
    // between cannot cost an ad the player has watched.
    private void ShowRewardEffect()
    {
        CanvasGroup.Interactable = true;
        RestoreBanner();
        GrantRewards();
        // A multiplier of 1 keeps the effector's double button hidden, as it shows only above 1.
        _rewardEffector.Activated().SetEffect(_runData.Rewards, 1, null);
        _rewardEffector.OnConfirm += CloseRewardEffector;
    }

    /// <summary>
    /// Relies on Rewards being set: the free button is shown by OpenNextStep, which HandleCounting
    /// reaches only with at least one reward.
    /// </summary>
    private void GrantRewards()
    {
        foreach (var stack in _runData.Rewards)
            stack.Item.Get(stack.Amount);
        SaveSystem.Instance.SaveToDisk();
    }

    private void CloseRewardEffector()
    {
        // The subscription is for one reveal. Left in place, it would add up with that of the next
        // win, and one confirm would advance twice.
        _rewardEffector.OnConfirm -= CloseRewardEffector;
        _rewardEffector.Hide();
        OnNextClick();
    }
}
