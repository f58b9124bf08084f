namespace Norv.UI;

/// <summary>Runs actions after a delay of real time, so also while the game is paused.</summary>
public sealed class WaitToDoSomething : SingletonMono<WaitToDoSomething>
{
    // A list, where a routine for each would allocate: an ad unit without fill retries all through play.
    private readonly List<(double Due, Action Action)> _waiting = [];

    public void WaitForTimeToDo(float time, Action? del)
    {
        if (del is not null)
            _waiting.Add((Time.RealNow + time, del));
    }

    protected override void OnUpdate()
    {
        // What an action adds waits at least until the next frame.
        for (int i = 0, left = _waiting.Count; left > 0; left--)
        {
            var (due, action) = _waiting[i];
            if (Time.RealNow < due)
            {
                i++;
                continue;
            }

            _waiting.RemoveAt(i);
            action();
        }
    }
}
