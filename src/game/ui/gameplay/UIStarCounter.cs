/*
 * Splits the level's target score evenly among the stars and fills them in turn as score events
 * arrive. A level start writes the level number and empties the stars. The subscriptions last only
 * while the component is enabled.
 */
namespace Tarvo.UI;

/// <summary>The level's number, and stars that fill one after another as the score nears the level's target.</summary>
public sealed class UIStarCounter(RunDataSO runData, IReadOnlyList<UIStar> stars, Label levelText) : Component
{
    private readonly RunDataSO _runData = runData;
    private readonly IReadOnlyList<UIStar> _stars = stars;
    private readonly Label _levelText = levelText;

    public void OnLevelStart()
    {
        SetLevelText();
        ResetStars();
    }

    public void OnScoreUpdate() => SetScore(_runData.CurrentScore);

    public void SetScore(float score)
    {
        if (_runData.CurrentLevelConfig is not { } config)
            return;

        var share = (float)config.TargetScore / _stars.Count;
        // With a target of 3000 and three stars the share is 1000, so a score of 1500 gives 1.5,
        // 0.5 and -0.5, clamped to a full, a half and an empty star.
        for (var i = 0; i < _stars.Count; i++)
            _stars[i].SetValue(Math.Clamp((score - share * i) / share, 0, 1));
    }

    public void SetLevelText() => _levelText.Text = Strings.Format("Lv {0}", _runData.CurrentLevelID);

    public void ResetStars()
    {
        foreach (var star in _stars)
            star.SetValue(0);
    }

    protected override void OnEnable()
    {
        GameManager.OnLevelStart += OnLevelStart;
        RunDataSO.ScoreUpdatedEvent += OnScoreUpdate;
    }

    protected override void OnDisable()
    {
        GameManager.OnLevelStart -= OnLevelStart;
        RunDataSO.ScoreUpdatedEvent -= OnScoreUpdate;
    }
}
