namespace Tarvo.Flow;

/// <summary>Settings for a map that marks the shooter's pose with a child named "Emitter". Level files do not use it.</summary>
public sealed class MapConfig : Component
{
    private const string EMITTER = "Emitter";

    private BezierPath? _pathCreator;
    private Vector3 _shooterPosition;
    private Quaternion _shooterRotation;

    public MapMode_ CurrMode { get; set; }

    public int MaxBallCount { get; set; } = 50;

    public int MaxInitBall { get; set; } = 20;

    public BezierPath? PathCreator => _pathCreator;

    public Vector3 ShooterPosition => _shooterPosition;

    public Quaternion ShooterRotation => _shooterRotation;

    protected override void OnAwake()
    {
        _pathCreator = Find<BezierPath>();
        var emitter = Transform.FindChild(EMITTER)
            ?? throw new InvalidOperationException($"The map \"{Owner}\" has no {EMITTER}.");
        _shooterPosition = emitter.Position;
        _shooterRotation = emitter.Rotation;
        emitter.Owner.Destroy();
    }
}
