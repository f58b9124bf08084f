namespace Tarvo.UI;

/// <summary>Swells its object by a share of its size and back, over and over on real time, to draw the eye.</summary>
public sealed class Throb(float share, float periodSeconds) : Component
{
    protected override void OnUpdate()
    {
        var swell = (1 - (float)Math.Cos(Time.RealNow / periodSeconds * Math.Tau)) / 2;
        Transform.LocalScale = new Vector3(1 + share * swell);
    }
}
