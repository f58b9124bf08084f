namespace Tarvo.Flow;

/// <summary>Runs a tutorial step by step, pausing the game for each tap, and remembers the finished ones.</summary>
public sealed class TutorialSystem(IReadOnlyList<TutorialSO> tutorials) : ISavable
{
    private readonly IReadOnlyList<TutorialSO> _tutorials = tutorials;
    private TutorialSO? _currentTutorial;
    private TutorialStepSO? _currentStep;
    private IEnumerator<TutorialStepSO?>? _tutorialStack;

    public static event Action? OnTutorialStart;

    public static event Action<TutorialStepSO>? OnStepStart;

    public static event Action? OnTutorialComplete;

    public IReadOnlyList<TutorialSO> Tutorials => _tutorials;

    /// <summary>The running tutorial, or the one that ran last.</summary>
    public TutorialSO? CurrentTutorial => _currentTutorial;

    public TutorialStepSO? CurrentStep => _currentStep;

    public bool IsRunning => _tutorialStack is not null;

    /// <summary>True while a step is shown and the game waits for the tap.</summary>
    public bool IsWaitingForTap { get; private set; }

    /// <returns>False for a tutorial that is missing, finished or not one of this system's.</returns>
    public bool StartTutorial(TutorialSO? tutorial)
    {
        if (tutorial is null || tutorial.IsDone || !_tutorials.Contains(tutorial))
            return false;

        UIManager.Instance.OpenTutorialScreen();
        _currentTutorial = tutorial;
        _tutorialStack = tutorial.Steps.GetEnumerator();
        OnTutorialStart?.Invoke();
        TickStep();
        return true;
    }

    /// <summary>Drops the running tutorial, if any. It is not done, and starts again with its level.</summary>
    public void Abandon()
    {
        if (!IsRunning)
            return;

        _tutorialStack = null;
        LeaveStep();
        UIManager.Instance.CloseTutorialScreen();
    }

    public void Save(Save save) =>
        save.FinishedTutorialGuids = [.. _tutorials.Where(tutorial => tutorial.IsDone).Select(tutorial => tutorial.Guid)];

    public void Load(Save save)
    {
        foreach (var tutorial in _tutorials)
            tutorial.IsDone = save.FinishedTutorialGuids.Contains(tutorial.Guid);
    }

    public void SetDefault()
    {
        foreach (var tutorial in _tutorials)
            tutorial.IsDone = false;
    }

    private void TickStep()
    {
        if (_tutorialStack?.MoveNext() == true && _tutorialStack.Current is { } step)
        {
            _currentStep = step;
            step.OnAwake();
            step.OnStart += StepStart;
        }
        else
        {
            Finish();
        }
    }

    private void StepStart()
    {
        if (_currentStep is not { } step)
            return;

        step.OnStart -= StepStart;
        step.OnComplete += OnStepComplete;
        IsWaitingForTap = true;
        GameManager.Instance.GamePause();
        OnStepStart?.Invoke(step);
    }

    private void OnStepComplete()
    {
        LeaveStep();
        TickStep();
    }

    private void LeaveStep()
    {
        if (_currentStep is not { } step)
            return;

        step.CancelStart();
        step.OnStart -= StepStart;
        step.OnComplete -= OnStepComplete;
        if (IsWaitingForTap)
            GameManager.Instance.GameResume();
        IsWaitingForTap = false;
    }

    private void Finish()
    {
        _tutorialStack = null;
        _currentTutorial?.IsDone = true;
        SaveSystem.Instance.SaveToDisk();
        OnTutorialComplete?.Invoke();
        UIManager.Instance.CloseTutorialScreen();
    }
}
