namespace Tarvo.Scenes;

/// <summary>Puts figures together out of pictures, at offsets in the screen units that the art is drawn in.</summary>
public static class Figures
{
    /// <summary>A child at an offset, to hang pictures on or to animate.</summary>
    public static SceneObject AddJoint(this SceneObject parent, string name, float x = 0, float y = 0) =>
        parent.AddChild(name, new Vector3(x, y, 0) / Sprite.UNITS_PER_WORLD_UNIT);

    /// <summary>Shows a picture on this object, drawn <paramref name="depth"/> further from the camera than it is.</summary>
    public static SpriteRenderer Show(this SceneObject target, string picture, float depth) =>
        target.Add(new SpriteRenderer(Assets.Sprite(picture)) { DepthOffset = depth });

    /// <summary>Shows a picture that never turns, because its light and shadow are painted on.</summary>
    public static SpriteRenderer ShowUpright(this SceneObject target, string picture, float depth) =>
        target.Add(new SpriteRenderer(Assets.Sprite(picture)) { DepthOffset = depth, StaysUpright = true });

    /// <summary>Shows a picture as coloured light.</summary>
    public static SpriteRenderer Shine(this SceneObject target, string picture, float depth, Color color) =>
        target.Add(new SpriteRenderer(Assets.Sprite(picture)) { DepthOffset = depth, IsAdditive = true, Color = color });

    /// <summary>A material that is drawn as light, for beams and trails.</summary>
    public static Material Light(string picture) => new(Assets.Sprite(picture)) { IsAdditive = true };

    public static ParticleSystem Emit(this SceneObject target, float depth, params ParticleSettings[] layers) =>
        target.Add(new ParticleSystem(layers) { DepthOffset = depth });

    /// <summary>An effect that waits until it is played.</summary>
    public static ParticleSystem EmitOnCall(this SceneObject target, float depth, params ParticleSettings[] layers) =>
        target.Add(new ParticleSystem(layers) { DepthOffset = depth, PlayOnAwake = false });

    /// <summary>Makes the parts below this object move through these curves for as long as it lives.</summary>
    public static void Idle(this SceneObject figure, float period, params Curve[] curves)
    {
        var skeleton = figure.Add(new SkeletonAnimation(new AnimationClip(SpineController.IDLE_ANIMATION, period, curves)));
        figure.Add(new SpineController(skeleton));
    }

    public static SceneObject Scaled(this SceneObject target, float scale)
    {
        target.Transform.LocalScale = new Vector3(scale);
        return target;
    }

    /// <summary>Leaves a picture clear until an animation fades it in.</summary>
    public static SpriteRenderer Faded(this SpriteRenderer picture)
    {
        picture.Color = picture.Color with { A = 0 };
        return picture;
    }

    /// <summary>Switches a part off until its component has a use for it.</summary>
    public static SceneObject Hidden(this SceneObject target)
    {
        target.SetActive(false);
        return target;
    }
}
