/*
 * Poses a figure from the curves of one clip at one moment. The constructor resolves the clips'
 * part names to Part objects, so a missing part throws there and not during play. Pose then works
 * in two passes: Set gathers channel values in the parts, and Commit writes them to the transforms
 * on top of the rest pose. That pose is read when a Part is made, so the figure must stand at rest
 * when the Rig is built.
 */
namespace Tarvo.Platform.Animation;

/// <summary>The named parts that a set of clips moves, each with the pose it was built in.</summary>
internal sealed class Rig
{
    /// <summary>
    /// Keyed by clip instance. Entry i of an array is the part that curve i of the clip moves, and
    /// Pose relies on that order.
    /// </summary>
    private readonly Dictionary<AnimationClip, Part[]> _partsOfCurves = new(ReferenceEqualityComparer.Instance);
    private readonly List<Part> _parts = [];

    public Rig(Transform root, IEnumerable<AnimationClip> clips)
    {
        foreach (var clip in clips)
            _partsOfCurves[clip] = Array.ConvertAll(clip.Curves, curve => PartNamed(root, curve.Part));
    }

    /// <summary>Shows a moment of a clip; the parts that it leaves alone are at rest.</summary>
    public void Pose(AnimationClip clip, float time)
    {
        var parts = _partsOfCurves[clip];
        for (var i = 0; i < parts.Length; i++)
            parts[i].Set(clip.Curves[i].Channel, clip.Curves[i].At(time));
        // Parts outside this clip are committed too, which puts them back at rest after another
        // clip has moved them.
        foreach (var part in _parts)
            part.Commit();
    }

    private Part PartNamed(Transform root, string name)
    {
        var transform = root.FindChild(name)
            ?? throw new InvalidOperationException($"\"{root.Owner}\" has no part \"{name}\" to animate.");
        // Curves on one transform must share a Part, or the last Commit would overwrite what the
        // others wrote.
        var part = _parts.Find(known => known.Transform == transform);
        if (part is null)
            _parts.Add(part = new Part(transform));
        return part;
    }

    private sealed class Part(Transform transform)
    {
        private readonly Vector3 _restPosition = transform.LocalPosition;
        private readonly Quaternion _restRotation = transform.LocalRotation;
        private readonly Vector3 _restScale = transform.LocalScale;
        private readonly ITinted? _look = transform.Owner.Find<ITinted>();
        private readonly float _restAlpha = transform.Owner.Find<ITinted>()?.Color.A ?? 1;
        private float _lift;
        private float _degrees;
        private Vector3 _scale = Vector3.One;
        private float? _alpha;

        public Transform Transform => transform;

        public void Set(Channel channel, float value)
        {
            switch (channel)
            {
                case Channel.Y: _lift = value; break;
                case Channel.Rotation: _degrees = value; break;
                // Scale channels multiply, so they combine on one part: Scale 2 with ScaleX 0.5
                // gives X 1 and Y 2.
                case Channel.Scale: _scale *= new Vector3(value, value, 1); break;
                case Channel.ScaleX: _scale.X *= value; break;
                case Channel.ScaleY: _scale.Y *= value; break;
                case Channel.Alpha: _alpha = value; break;
            }
        }

        /// <summary>
        /// Ends by clearing the gathered values; otherwise the scale factors would pile up from
        /// pose to pose.
        /// </summary>
        public void Commit()
        {
            transform.LocalPosition = _restPosition + Vectors.Up * _lift;
            transform.LocalRotation = _degrees == 0 ? _restRotation : _restRotation * Rotations.AboutZ(_degrees);
            transform.LocalScale = _restScale * _scale;
            _look?.SetAlpha(_alpha ?? _restAlpha);
            (_lift, _degrees, _scale, _alpha) = (0, 0, Vector3.One, null);
        }
    }
}
