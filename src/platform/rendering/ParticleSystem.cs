namespace Tarvo.Platform.Rendering;

/// <summary>
/// An effect made of one or more kinds of particle, which move with its object and run on game time.
/// A particle's state is a function of its age, so nothing is stored or simulated: an effect costs only its drawing.
/// </summary>
public sealed class ParticleSystem(params ParticleSettings[] layers) : Renderer
{
    private const int TRAITS = 8;

    private double _startTime;
    private int _seed;

    /// <summary>Starts playing whenever its object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>How long it emits.</summary>
    public float Duration { get; } = layers.Max(layer => layer.Duration);

    /// <summary>How long its longest-lived particle lasts.</summary>
    public float StartLifetime { get; } = layers.Max(layer => layer.StartLifetime);

    public bool IsPlaying { get; private set; }

    /// <summary>The colour of the layers that take one, until it is played again.</summary>
    public Color? Accent { get; set; }

    public void Play()
    {
        IsPlaying = true;
        Accent = null;
        _startTime = Time.Now;
        // Any mix will do that tells apart effects which start in one frame, or at one place.
        _seed = (int)Time.Frame * 31 + (int)(Transform.Position.X * 977 + Transform.Position.Y * 131);
    }

    public void Stop() => IsPlaying = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    private protected override void Draw(DrawList list, in Matrix3x2 view)
    {
        if (!IsPlaying)
            return;

        var elapsed = Math.Max(0, Time.Now - _startTime);
        var toScreen = Transform.FlatMatrix * view;
        for (var i = 0; i < layers.Length; i++)
            DrawLayer(list, layers[i], _seed + i * 7919, elapsed, toScreen);
    }

    private void DrawLayer(DrawList list, ParticleSettings layer, int seed, double elapsed, in Matrix3x2 toScreen)
    {
        // A burst's particles take the negative indices, so that they never look like the stream's.
        for (var i = 0; i < layer.Burst && elapsed < layer.StartLifetime; i++)
            DrawParticle(list, layer, seed, ~i, (float)elapsed, toScreen);
        if (layer.Rate <= 0)
            return;

        var emitting = layer.Loops ? elapsed : Math.Min(elapsed, layer.Duration);
        var oldestAlive = (int)Math.Max(0, Math.Ceiling((elapsed - layer.StartLifetime) * layer.Rate));
        for (var i = oldestAlive; i <= emitting * layer.Rate; i++)
            DrawParticle(list, layer, seed, i, (float)(elapsed - i / (double)layer.Rate), toScreen);
    }

    private void DrawParticle(DrawList list, ParticleSettings layer, int seed, int index, float age, in Matrix3x2 toScreen)
    {
        float Trait(int trait) => Noise.At(seed, index * TRAITS + trait);

        // A burst shares its directions out evenly, since chance alone leaves it lopsided.
        var direction = layer.Direction.At(index < 0 ? (~index + Trait(0)) / layer.Burst : Trait(0));
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(direction));
        var travel = layer.Drag > 0 ? (1 - MathF.Exp(-layer.Drag * age)) / layer.Drag : age;
        var position = new Vector2(cos, sin) * (layer.Radius.At(Trait(1)) + layer.Speed.At(Trait(2)) * travel)
            + layer.Gravity * (age * age / 2);

        var life = Math.Clamp(age / layer.StartLifetime, 0, 1);
        var width = layer.Size.At(Trait(3)) * float.Lerp(1, layer.Growth, Ease.OutQuad.Apply(life));
        var degrees = layer.Rotation.At(Trait(4)) + layer.Spin.At(Trait(5)) * age + (layer.FacesDirection ? direction : 0);
        var placement = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) with { Translation = position };
        var area = Rect.Around(layer.Sprite.Pivot, layer.Sprite.Size * (width / layer.Sprite.Size.X));
        list.AddSprite(layer.Sprite, area, placement * toScreen, ColorAt(layer, life).Premultiplied(layer.IsAdditive));
    }

    private Color ColorAt(ParticleSettings layer, float life)
    {
        var fade = (life < layer.FadeIn ? life / layer.FadeIn : 1) * (1 - life < layer.FadeOut ? (1 - life) / layer.FadeOut : 1);
        var start = layer.TakesAccent && Accent is { } accent ? accent with { A = layer.StartColor.A } : layer.StartColor;
        return Color.Lerp(start, layer.EndColor ?? start, life) * Color * new Color(1, 1, 1, fade);
    }
}
