namespace Tarvo.Flow;

/// <summary>The camera's two effects: the zoom that opens a level, and the shake on combos and impacts.</summary>
public sealed class CameraSystem(Camera camera) : Singleton<CameraSystem>
{
    public const float LEGENDARY_SHAKE = 0.5f;
    public const float GREATEST_SHAKE = 0.2f;
    public const float BIG_SHAKE = 0.1f;
    public const float MID_SHAKE = 0.05f;
    public const float LITTLE_SHAKE = 0.025f;

    public const float INTRO_SIZE = 10;
    public const float PLAY_SIZE = 6.9f;

    private const float ZOOM_TIME = 2;
    private const float SHAKE_TIME = 0.5f;
    private const int SHAKE_VIBRATO = 10;
    private const float SHAKE_RANDOMNESS = 360;

    private static readonly Vector3 _restingPosition = new(0, 0, -10);

    private readonly Camera _camera = camera;

    public void ZoomCameraOnStart()
    {
        KillTweens();
        // The level before may have been left in the middle of a shake.
        ResetCameraPos();
        _camera.Size = INTRO_SIZE;
        _camera.TweenSize(PLAY_SIZE, ZOOM_TIME);
    }

    public void ShakeCamera(float strength)
    {
        KillTweens();
        _camera.Transform.ShakePosition(SHAKE_TIME, strength, SHAKE_VIBRATO, SHAKE_RANDOMNESS).OnComplete(ResetCameraPos);
    }

    public void ResetCameraPos() => _camera.Transform.LocalPosition = _restingPosition;

    private void KillTweens()
    {
        Tween.Kill(_camera);
        Tween.Kill(_camera.Transform);
    }
}
