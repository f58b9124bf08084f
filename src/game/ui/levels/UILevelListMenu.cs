/*
 * Builds enough pages to hold every level in the set, keeps them for later openings, and scrolls
 * to the last passed level. OnEnable adds the missing pages, subscribes to them and refreshes,
 * which numbers each page and then places the content. A press travels from button to page to
 * LevelButtonClicked and leaves as StartLevelEvent. _levelButtons joins the buttons of the pages
 * in level order, so index 0 is level 1.
 */
namespace Tarvo.UI;

/// <summary>The level map: pages of level buttons, stacked upward in a scroll view with level 1 at the bottom.</summary>
public sealed class UILevelListMenu(
    RunDataSO runData,
    LevelSetSO levelSet,
    Func<UILevelPage> pageTemplate,
    RectTransform content,
    CanvasGroup canvasGroup,
    UIItemCounter coinCounter,
    UIGenericButton quitButton) : Component, ICanvasMenu
{
    private readonly RunDataSO _runData = runData;
    private readonly LevelSetSO _levelSet = levelSet;
    private readonly Func<UILevelPage> _pageTemplate = pageTemplate;
    private readonly RectTransform _content = content;
    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private readonly UIItemCounter _coinCounter = coinCounter;
    private readonly UIGenericButton _quitButton = quitButton;
    private readonly List<UILevelPage> _levelPages = [];
    private readonly List<UILevelButton> _levelButtons = [];

    public event Action? OnClose;

    public event Action<int>? StartLevelEvent;

    public CanvasGroup CanvasGroup => _canvasGroup;

    /// <summary>
    /// Read from the first page, so one must exist, and the pages must all have the same number of
    /// buttons.
    /// </summary>
    private int PageSize => _levelPages[0].LevelButtons.Count;

    public void OpenMenu(Action? callback)
    {
        this.ShowMenu(callback);
        RefreshPages();
    }

    public void CloseMenu(Action? callback) => this.HideMenu(callback);

    public void OnQuitClick() => OnClose?.Invoke();

    public void LevelButtonClicked(int levelID) => StartLevelEvent?.Invoke(levelID);

    protected override void OnEnable()
    {
        _coinCounter.OnClick += CoinCounterClick;
        _quitButton.OnClick += OnQuitClick;
        // Pages outlive a disable, so enabling again adds none while the set has not grown. The
        // loop counts on each page bringing at least one button.
        while (_levelButtons.Count < _levelSet.Count)
            AddPage();
        foreach (var page in _levelPages)
            page.OnClicked += LevelButtonClicked;
        RefreshPages();
    }

    protected override void OnDisable()
    {
        _coinCounter.OnClick -= CoinCounterClick;
        _quitButton.OnClick -= OnQuitClick;
        foreach (var page in _levelPages)
            page.OnClicked -= LevelButtonClicked;
    }

    private static void CoinCounterClick() => UIManager.Instance.OpenStoreMenu();

    private void AddPage()
    {
        var pageHeight = UILevelPage.HEIGHT_PER_WIDTH * _content.Size.X;
        var page = Stage.Instantiate(_pageTemplate, _content);
        page.SetupPageSize(_content.Size.X);
        // The count is read here before the page joins the list, and again afterwards for the
        // content's height. At a width of 1000, two pages sit at 0 and 4000 in a content 8000
        // high.
        page.Transform.LocalPosition = new Vector3(0, pageHeight * _levelPages.Count, 0);
        _levelPages.Add(page);
        _levelButtons.AddRange(page.LevelButtons);
        _content.Size = _content.Size with { Y = pageHeight * _levelPages.Count };
    }

    private void RefreshPages()
    {
        for (var i = 0; i < _levelPages.Count; i++)
            _levelPages[i].RefreshPage(i * PageSize + 1);
        LocateLevelButton(_runData.LastPassedLevelID);
    }

    private void LocateLevelButton(int levelId)
    {
        // An empty set has no button to look up, and Clamp would throw with a maximum below its
        // minimum.
        if (_levelSet.Count == 0)
            return;

        var index = Math.Clamp(levelId, 1, _levelSet.Count) - 1;
        // With 20 buttons a page, level 26 has index 25 and lies on page index 1, so its height is
        // that page's offset plus its own. A level of 0 was clamped to level 1 above.
        var height = _levelPages[index / PageSize].Transform.LocalPosition.Y + _levelButtons[index].Transform.LocalPosition.Y;
        _content.AnchoredPosition = new Vector2(0, Screen.HEIGHT / 2 - height);
    }
}
