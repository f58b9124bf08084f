namespace Tarvo.Scenes;

/// <summary>A turret at each anchor. A dashed line marks the way of the beam, and blinks before the beam comes on.</summary>
public sealed class LaserTemplate(IReadOnlyList<Vector2> anchors, float startDelay, float offTime, float onTime)
{
    private const float MUZZLE_X = 48;

    private static readonly Color _red = Color.Hex(0xff3c5c);

    public SceneObject Build()
    {
        var root = new SceneObject("Laser");
        var muzzles = Enumerable.Range(0, anchors.Count).Select(i => AddTurret(root, i)).ToList();
        var guide = AddLine(root, "hazards/laser-guide");
        guide.SetPositions(muzzles.ConvertAll(muzzle => muzzle.Transform.Position));
        var beam = AddLine(root, "hazards/laser-beam");
        var lenses = muzzles.ConvertAll(muzzle => muzzle.Shine("hazards/laser-lens", Depths.OVER_BALLS, Color.White));
        var laser = root.Add(new Laser(muzzles.ConvertAll(AddEmitter), beam, startDelay, offTime, onTime));
        root.Add(new LaserWarning(laser, guide, [.. lenses]));
        return root;
    }

    private static LineRenderer AddLine(SceneObject root, string picture) =>
        root.Add(new LineRenderer(Figures.Light(picture)) { DepthOffset = Depths.OVER_BALLS });

    // The laser turns its emitters out of the plane of the screen, so their light has to stay upright.
    private static Transform AddEmitter(SceneObject muzzle)
    {
        var emitter = muzzle.AddChild("Emitter");
        emitter.Add(new SpriteRenderer(Assets.Sprite("effects/glow"))
        {
            Color = _red,
            DepthOffset = Depths.OVER_BALLS,
            IsAdditive = true,
            StaysUpright = true,
        });
        return emitter.Transform;
    }

    /// <returns>Its muzzle. A turret in a corner faces halfway between its neighbours.</returns>
    private SceneObject AddTurret(SceneObject root, int index)
    {
        var point = anchors[index];
        var toPrevious = (anchors[Math.Max(index - 1, 0)] - point).Unit();
        var toNext = (anchors[Math.Min(index + 1, anchors.Count - 1)] - point).Unit();
        var turret = root.AddChild("Turret").At(point).Facing(toPrevious + toNext);
        turret.Show("hazards/laser-base", Depths.STANDING);
        return turret.AddJoint("Muzzle", MUZZLE_X);
    }
}
