/*
 * Fills a page's buttons with consecutive levels and picks the region picture that goes with the
 * page. RefreshPage does both from the page's first level number, reading stars and progress from
 * the run data. Button clicks are passed on through OnClicked while the page is enabled.
 */
namespace Tarvo.UI;

/// <summary>One page of the level map: the picture of a region, with a button for each of its levels.</summary>
public sealed class UILevelPage(
    RunDataSO runData,
    LevelSetSO levelSet,
    RectTransform rectTransform,
    List<UILevelButton> levelButtons,
    Image map,
    IReadOnlyList<Sprite> regions) : Component
{
    public const float HEIGHT_PER_WIDTH = 4;

    private readonly RunDataSO _runData = runData;
    private readonly LevelSetSO _levelSet = levelSet;
    private readonly RectTransform _rectTransform = rectTransform;
    private readonly List<UILevelButton> _levelButtons = levelButtons;
    private readonly Image _map = map;
    private readonly IReadOnlyList<Sprite> _regions = regions;

    public event Action<int>? OnClicked;

    public IReadOnlyList<UILevelButton> LevelButtons => _levelButtons;

    public void RefreshPage(int startLevelId)
    {
        // The page index is worked back from the first level: with 20 buttons, level 21 gives 1.
        // Pictures repeat when they run out, so with 5 regions page index 7 shows region 2.
        var pageIndex = (startLevelId - 1) / _levelButtons.Count;
        _map.Sprite = _regions[pageIndex % _regions.Count];
        for (var i = 0; i < _levelButtons.Count; i++)
        {
            var id = startLevelId + i;
            _levelButtons[i].SetButton(id, IsPlayable(id), _runData.LevelStars.GetValueOrDefault(id));
        }
    }

    public void ButtonClick(int levelID) => OnClicked?.Invoke(levelID);

    public void SetupPageSize(float containerWidth) =>
        _rectTransform.Size = _rectTransform.Size with { Y = HEIGHT_PER_WIDTH * containerWidth };

    protected override void OnEnable()
    {
        foreach (var button in _levelButtons)
            button.OnClicked += ButtonClick;
    }

    protected override void OnDisable()
    {
        foreach (var button in _levelButtons)
            button.OnClicked -= ButtonClick;
    }

    /// <summary>
    /// A level opens once the one before it is passed: after level 4, levels 1 to 5 are playable.
    /// Development opens the rest too, but a button past the end of the set stays locked.
    /// </summary>
    private bool IsPlayable(int id) =>
        id <= _levelSet.Count && (_runData.LastPassedLevelID >= id - 1 || GameManager.Instance.IsDevelopment);
}
