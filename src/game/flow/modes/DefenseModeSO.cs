namespace Tarvo.Flow;

/// <summary>Hold out for a given number of seconds.</summary>
public sealed class DefenseModeSO(float gameTime) : GameModeSO(GameMode.Defense, gameTime)
{
    public override bool IsDone => Time.Now > GameTime + GameManager.Instance.StartTime;
}
