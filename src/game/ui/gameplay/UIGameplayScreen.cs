/*
 * Drives the in-level interface from the events of GameManager and InputManager. At the target
 * phase it parks both bars off screen, shows the menu and runs the goal banner; a second after the
 * banner is up, the bars slide in as the banner hides. At the win the banner returns to be ticked
 * off, and on leaving the level the menu hides and the bars slide out. Requests from the tool bar
 * and the pause button go out again through this class's own events. Bar movements all start in
 * Place, which stops the previous one.
 */
namespace Tarvo.UI;

/// <summary>A level's bars and goal banner. It follows the level's phases and passes its children's requests up.</summary>
public sealed class UIGameplayScreen(
    CanvasGroup canvasGroup,
    UIToolBar toolBar,
    UIGenericButton pauseButton,
    RectTransform topBar,
    RectTransform bottomBar,
    UITargetBoard targetBoard,
    UITargetBar targetBar) : Component, ICanvasMenu
{
    private const float BAR_SLIDE_SECONDS = 0.5f;
    private const float BANNER_STAY_SECONDS = 1;

    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private readonly UIToolBar _toolBar = toolBar;
    private readonly UIGenericButton _pauseButton = pauseButton;
    private readonly RectTransform _topBar = topBar;
    private readonly RectTransform _bottomBar = bottomBar;
    private readonly UITargetBoard _targetBoard = targetBoard;
    private readonly UITargetBar _targetBar = targetBar;

    public event Action? PauseEvent;

    public event Action? ResumeEvent;

    public event Action<PopupSO>? OpenPopupEvent;

    public event Action? ClosePopupEvent;

    public event Action? StoreEvent;

    public CanvasGroup CanvasGroup => _canvasGroup;

    /// <summary>
    /// An offset from the resting place at zero, exactly one bar height up: a bar 200 high waits at
    /// (0, 200). BelowScreen does the same downward.
    /// </summary>
    private Vector2 AboveScreen => new(0, _topBar.Size.Y);

    private Vector2 BelowScreen => new(0, -_bottomBar.Size.Y);

    public void ShowMenu()
    {
        // The null argument picks the overload that takes a callback, so this method does not call
        // itself.
        this.ShowMenu(null);
        _toolBar.UpdateToolButtons();
    }

    public void HideMenu() => this.HideMenu(null);

    public void HideTargetBar() => _targetBar.HideBar();

    public void ResetControlBars()
    {
        Place(_topBar, AboveScreen);
        Place(_bottomBar, BelowScreen);
    }

    public void OpenTopAndBottomBars()
    {
        // The targets are set up before the slide, so the board already shows this level's goal as
        // it comes into view.
        _targetBoard.SetupTargets();
        Slide(_topBar, AboveScreen, Vector2.Zero).WithEase(Ease.OutBack);
        Slide(_bottomBar, BelowScreen, Vector2.Zero).WithEase(Ease.OutBack);
    }

    public void CloseTopAndBottomBars()
    {
        Slide(_topBar, Vector2.Zero, AboveScreen);
        Slide(_bottomBar, Vector2.Zero, BelowScreen);
    }

    public void OnTargetShow()
    {
        ResetControlBars();
        ShowMenu();
        _targetBar.ShowTargetBar(OnTargetBarShowComplete);
    }

    public void OnTargetBarShowComplete() => AfterBannerStay(() =>
    {
        OpenTopAndBottomBars();
        HideTargetBar();
    });

    /// <summary>
    /// SetDone waits in the callback because ShowTargetBar sets the targets up afresh, and that
    /// hides the tick.
    /// </summary>
    public void OnTargetClearShow() => _targetBar.ShowTargetBar(() =>
    {
        _targetBar.SetDone();
        AfterBannerStay(HideTargetBar);
    });

    public void OnLevelExit()
    {
        HideMenu();
        CloseTopAndBottomBars();
    }

    public void OnEnableGameplayInput() => _canvasGroup.Interactable = true;

    public void OnDisableGameplayInput() => _canvasGroup.Interactable = false;

    public void PauseClick() => PauseEvent?.Invoke();

    public void ResumeGame() => ResumeEvent?.Invoke();

    public void OpenPopup(PopupSO popup) => OpenPopupEvent?.Invoke(popup);

    public void ClosePopup() => ClosePopupEvent?.Invoke();

    public void OpenStore() => StoreEvent?.Invoke();

    protected override void OnEnable()
    {
        _pauseButton.OnClick += PauseClick;
        _toolBar.OpenPopupEvent += OpenPopup;
        _toolBar.ClosePopupEvent += ClosePopup;
        _toolBar.PauseEvent += PauseClick;
        _toolBar.ResumeEvent += ResumeGame;
        _toolBar.StoreEvent += OpenStore;
        GameManager.OnLevelStart += ResetControlBars;
        GameManager.OnTargetShow += OnTargetShow;
        GameManager.OnTargetClearShow += OnTargetClearShow;
        GameManager.OnLevelExit += OnLevelExit;
        InputManager.OnEnableGameplayInput += OnEnableGameplayInput;
        InputManager.OnDisableGameplayInput += OnDisableGameplayInput;
    }

    /// <summary>
    /// Mirrors OnEnable line for line, and the two must be changed together. The GameManager and
    /// InputManager events are static, so a handler left on would still be called while this screen
    /// is disabled, and would run twice after the next enabling.
    /// </summary>
    protected override void OnDisable()
    {
        _pauseButton.OnClick -= PauseClick;
        _toolBar.OpenPopupEvent -= OpenPopup;
        _toolBar.ClosePopupEvent -= ClosePopup;
        _toolBar.PauseEvent -= PauseClick;
        _toolBar.ResumeEvent -= ResumeGame;
        _toolBar.StoreEvent -= OpenStore;
        GameManager.OnLevelStart -= ResetControlBars;
        GameManager.OnTargetShow -= OnTargetShow;
        GameManager.OnTargetClearShow -= OnTargetClearShow;
        GameManager.OnLevelExit -= OnLevelExit;
        InputManager.OnEnableGameplayInput -= OnEnableGameplayInput;
        InputManager.OnDisableGameplayInput -= OnDisableGameplayInput;
    }

    // Some desktops say nothing when the window is minimised or covered, but every one moves the keyboard away. A level
    // must not be lost behind the player's back, so it pauses as if the pause button had been pressed, when it could be.
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && IsRunning && GameManager.Instance is { HasPlayControl: true, GameState: GameState.Gameplay } && CanPressPause())
            PauseClick();
    }

    /// <summary>
    /// True only if the button takes presses and is also the one found at the centre of its own
    /// screen area, so another button lying over that point prevents the pause.
    /// </summary>
    private bool CanPressPause() => _pauseButton.Owner.Find<Button>() is { AcceptsPress: true } button
        && WidgetSystem.ButtonAt(button.Rect.ScreenArea.Center) == button;

    private static void AfterBannerStay(Action action) => Tween.Delay(BANNER_STAY_SECONDS, action).Unscaled();

    private static void Place(RectTransform bar, Vector2 position)
    {
        // Without the kill, a slide still under way would go on moving the bar away from the
        // position set next.
        Tween.Kill(bar);
        bar.AnchoredPosition = position;
    }

    private static Tween Slide(RectTransform bar, Vector2 from, Vector2 to)
    {
        // Starting from a given place, not from where the bar happens to be, makes each slide
        // cover the full distance even when it cuts another short.
        Place(bar, from);
        return bar.TweenAnchoredPosition(to, BAR_SLIDE_SECONDS).Unscaled();
    }
}
