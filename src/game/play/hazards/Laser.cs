/*
 * Runs a two-state clock from OnUpdate: off for the interval, on for the persistent time. Switch
 * sets the state and restarts the clock by writing _lastChangeTime, which TimeToLaunch reads as
 * well. While the beam is on, each update jitters its texture and casts along the segments between
 * emitters to recycle the shots it finds.
 */
namespace Tarvo.Play;

/// <summary>A beam from emitter to emitter that comes and goes. While it is on it burns shots; chain balls pass.</summary>
public sealed class Laser(
    IReadOnlyList<Transform> emitters,
    LineRenderer lr,
    float startDelay = 0,
    float interval = Laser.DEFAULT_TIME,
    float persistentTime = Laser.DEFAULT_TIME) : Component
{
    public const float DEFAULT_TIME = 4;

    private const float HALF_WIDTH = 0.13f;
    private const float TILING_RANGE = 10;
    private const float OFFSET_RANGE = 2;
    private const int MOST_HITS = 20;

    private readonly IReadOnlyList<Transform> _emitters = emitters;
    private readonly LineRenderer _lr = lr;
    private readonly float _startDelay = startDelay;
    private readonly float _interval = interval;
    private readonly float _persistentTime = persistentTime;
    private readonly PropertyBlock _propertyBlock = new();
    private readonly int _layer = GameLayers.Ball;
    /// <summary>
    /// Shared by the casts of all segments, so each result must be read out before the next cast
    /// overwrites it.
    /// </summary>
    private readonly RayHit[] _hits = new RayHit[MOST_HITS];
    private double _lastChangeTime;
    private bool _isLaunching;

    public bool IsLaunching => _isLaunching;

    /// <summary>The seconds until the beam comes on; 0 while it is on.</summary>
    public float TimeToLaunch => _isLaunching ? 0 : (float)(_lastChangeTime + _interval - Time.Now);

    public void StartBlock() => Switch(isOn: true);

    public void StopBlock() => Switch(isOn: false);

    protected override void OnAwake()
    {
        InitLaserTurrets();
        StopBlock();
    }

    /// <summary>
    /// Replaces the time that StopBlock set in OnAwake. The interval still counts after the delay:
    /// a delay of 1 with the default interval brings the beam on after about 5 seconds.
    /// </summary>
    protected override void OnStart() => _lastChangeTime = Time.Now + _startDelay;

    protected override void OnUpdate()
    {
        if (_isLaunching)
        {
            if (_lastChangeTime + _persistentTime < Time.Now)
                StopBlock();
            LaserAnimation();
            BlockBalls();
        }
        else if (Time.Now > _lastChangeTime + _interval)
        {
            StartBlock();
        }
    }

    /// <summary>
    /// Centred on zero: a range of 10 gives about -5 to 5.
    /// </summary>
    private static float Jitter(float range) => (Rng.Value - 0.5f) * range;

    /// <summary>
    /// Each emitter faces the next and the last faces the first, so a pair face each other.
    /// </summary>
    private void InitLaserTurrets()
    {
        _lr.SetPositions([.. _emitters.Select(emitter => emitter.Position)]);
        for (var i = 0; i < _emitters.Count; i++)
            _emitters[i].LookAt(_emitters[(i + 1) % _emitters.Count].Position, Vectors.Back);
    }

    private void Switch(bool isOn)
    {
        (_isLaunching, _lastChangeTime) = (isOn, Time.Now);
        _lr.Enabled = isOn;
        for (var i = 0; i < _emitters.Count; i++)
            _emitters[i].Owner.SetActive(isOn);
    }

    private void LaserAnimation()
    {
        var mapping = new Vector4(Jitter(TILING_RANGE), Jitter(TILING_RANGE), Jitter(OFFSET_RANGE), Jitter(OFFSET_RANGE));
        // Reads the renderer's block first, so that writing it back keeps the other properties it
        // held.
        _lr.GetPropertyBlock(_propertyBlock);
        _propertyBlock.SetVector(PropertyBlock.TILING_AND_OFFSET, mapping);
        _lr.SetPropertyBlock(_propertyBlock);
    }

    private void BlockBalls()
    {
        // Neighbouring pairs only: three emitters give 0 to 1 and 1 to 2, with no test from the
        // last back to the first.
        for (var i = 1; i < _emitters.Count; i++)
        {
            foreach (var hit in Beam.Cast(_emitters[i - 1].Position, _emitters[i].Position, HALF_WIDTH, _layer, _hits))
            {
                if (hit.Collider.Find<Ball>() is not { IsFlying: true } ball)
                    continue;

                EffectManager.Instance.AcquireParticleEffect(ParticleEffectType.Eliminate, ball.Transform.Position);
                SpawnManager.Instance.RecycleBall(ball);
            }
        }
    }
}
