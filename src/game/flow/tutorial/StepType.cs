namespace Tarvo.Flow;

/// <summary>What a tutorial step asks the player to tap.</summary>
public enum StepType
{
    ClickBall,
    ClickButton,
    ClickPlayer,
    ClickAnyWhere,
}
