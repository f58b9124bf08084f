namespace Tarvo.UI;

/// <summary>A tutorial's overlay: blocks the game, shows each step's text and target, and hands the tap to the step.</summary>
public sealed class UITutorialScreen(
    UIGenericButton clickable, SceneObject blocker, UIDescriptionPanel descriptionPanel, TapCue cue) : Component
{
    private const float EDGE_MARGIN = 40;

    private readonly UIGenericButton _clickable = clickable;
    private readonly SceneObject _blocker = blocker;
    private readonly UIDescriptionPanel _descriptionPanel = descriptionPanel;
    private readonly TapCue _cue = cue;
    private readonly Vector3 _clickableHome = clickable.Transform.LocalPosition;
    private TutorialStepSO? _currentStep;
    private bool _isClosing;

    public void OnTutorialStart()
    {
        _isClosing = false;
        _blocker.SetActive(true);
        // Or a step that points at a button would point at the last target of an earlier tutorial.
        _clickable.Transform.LocalPosition = _clickableHome;
    }

    public void OnTutorialComplete() => _blocker.SetActive(false);

    public void OnStepUpdate(TutorialStepSO step)
    {
        _currentStep = step;
        _descriptionPanel.Activated().OpenDescription(step.Description);
        _clickable.Owner.SetActive(true);
        if (TargetOf(step) is { } target)
            SetClickable(target);

        ShowWhereToTap(isAnywhere: step.StepType == StepType.ClickAnyWhere);
        _clickable.OnClick += OnStepClick;
    }

    public void SetClickable(Vector3 worldPosition)
    {
        _clickable.Owner.SetActive(true);
        // The ball may not have rolled into view yet, and with the game paused it never will.
        var (point, margin) = (Camera.Main.WorldToScreen(worldPosition), new Vector2(EDGE_MARGIN));
        _clickable.Transform.Position = Vector2.Clamp(point, margin, Screen.Size - margin).WithZ(0);
    }

    public void OnStepClick()
    {
        var step = EndStep();
        // The shade over the field goes as the text does, not at once; the clickable takes no tap meanwhile.
        _cue.Hide();
        _descriptionPanel.HidePanel(OnTextHidden);
        step?.Tick();
    }

    /// <summary>Leaves the screen, once the text that the last tap hid has faded: the tutorial ends on that tap.</summary>
    public void Close()
    {
        _isClosing = _currentStep is null && _descriptionPanel.Owner.IsActive;
        if (!_isClosing)
            Owner.SetActive(false);
    }

    protected override void OnEnable()
    {
        TutorialSystem.OnTutorialStart += OnTutorialStart;
        TutorialSystem.OnStepStart += OnStepUpdate;
        TutorialSystem.OnTutorialComplete += OnTutorialComplete;
    }

    protected override void OnDisable()
    {
        TutorialSystem.OnTutorialStart -= OnTutorialStart;
        TutorialSystem.OnStepStart -= OnStepUpdate;
        TutorialSystem.OnTutorialComplete -= OnTutorialComplete;

        // A tutorial can be abandoned in the middle of a step, and the next one must find nothing of it.
        EndStep();
        _clickable.Owner.SetActive(false);
        _descriptionPanel.Owner.SetActive(false);
    }

    /// <summary>The place in the world that a step asks for, or none if it leaves the clickable where it is.</summary>
    private static Vector3? TargetOf(TutorialStepSO step) => step.StepType switch
    {
        StepType.ClickBall => step.FindBallToClick()?.Transform.Position,
        StepType.ClickPlayer => Shooter.Instance.Transform.Position,
        StepType.ClickButton or StepType.ClickAnyWhere => null,
        _ => throw new ArgumentOutOfRangeException(nameof(step), step.StepType, null),
    };

    private void ShowWhereToTap(bool isAnywhere)
    {
        _cue.Show(isAnywhere);
        var shooter = Camera.Main.WorldToScreen(Shooter.Instance.Transform.Position).Y;
        _descriptionPanel.KeepClearOf(isAnywhere ? shooter : _clickable.Transform.Position.Y, shooter);
        _descriptionPanel.ShowTapHint(isAnywhere);
    }

    private void OnTextHidden()
    {
        if (_isClosing)
            Owner.SetActive(false);
        _isClosing = false;
    }

    private TutorialStepSO? EndStep()
    {
        var step = _currentStep;
        _currentStep = null;
        _clickable.OnClick -= OnStepClick;
        return step;
    }
}
