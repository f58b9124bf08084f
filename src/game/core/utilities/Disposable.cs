namespace Tarvo.Core;

/// <summary>Gives a short-lived object its end.</summary>
public sealed class Disposable : Component
{
    /// <summary>Destroys the object that many seconds of game time from now.</summary>
    public void SetTime(float time) => Owner.Destroy(time);
}
