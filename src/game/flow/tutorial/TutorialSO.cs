namespace Tarvo.Flow;

/// <summary>A lesson that runs once in an install. An empty entry among its steps ends it there.</summary>
public sealed class TutorialSO(string guid, IReadOnlyList<TutorialStepSO?> steps) : SerializableScriptableObject(guid)
{
    private readonly IReadOnlyList<TutorialStepSO?> _steps = steps;
    private bool _isDone;

    public IReadOnlyList<TutorialStepSO?> Steps => _steps;

    public bool IsDone { get => _isDone; set => _isDone = value; }
}
