namespace Tarvo.UI;

/// <summary>Keeps a picture turning clockwise, on real time.</summary>
public sealed class Spinner(float degreesPerSecond) : Component
{
    protected override void OnUpdate() =>
        Transform.LocalRotation = Rotations.AboutZ((float)(-Time.RealNow * degreesPerSecond % 360));
}
