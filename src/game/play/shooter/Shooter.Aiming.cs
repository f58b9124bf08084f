/*
 * Turns the shooter and sizes its aim line. FaceAlong sets the up axis that Shoot fires along, and
 * ScanTargetBall sweeps along that axis on each update to find how far the line should reach.
 */
namespace Tarvo.Play;

// Turning, and the line that shows where a shot would go.
public sealed partial class Shooter
{
    private const float SHOT_RADIUS = Ball.BALL_SIZE / 2;
    private const float SCAN_RANGE = 1000;
    private const float FREE_AIM_LENGTH = 5;
    private const float AIM_LINE_SPEED = 10.4f;

    public void FaceTo(Vector3 targetPointOnWorld) => FaceAlong((targetPointOnWorld - Transform.Position).Unit());

    /// <summary>
    /// The view stays on Forward and the direction becomes up, so it should lie across Forward.
    /// </summary>
    public void FaceAlong(Vector3 direction) => Transform.LookAt(Transform.Position + Vectors.Forward, direction);

    public void OpenAimLine()
    {
        _aimLineSpriteRenderer.Owner.SetActive(true);
        if (_readyBall is not null)
            _aimLineSpriteRenderer.Color = Palette.BallColorToColor(_readyBall.BallColor);
    }

    public void CloseAimLine() => _aimLineSpriteRenderer.Owner.SetActive(false);

    private void ScanTargetBall()
    {
        var hit = Collisions.SphereCast(new Ray(_aimAnchor.Position, Transform.Up), SHOT_RADIUS, SCAN_RANGE, _layerMask);
        // Without a hit the sum is null and the length is 5; a hit at distance 3 gives 3 plus half
        // a ball.
        var length = hit?.Distance + SHOT_RADIUS ?? FREE_AIM_LENGTH;
        // At 10.4 units a second, growing from 5 to 10.2 takes half a second.
        _aimLineT.LocalScale = Vectors.MoveTowards(_aimLineT.LocalScale, new Vector3(1, length, 1), AIM_LINE_SPEED * Time.Delta);
    }
}
