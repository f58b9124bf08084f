namespace Tarvo.Scenes;

/// <summary>The kinds of particle that every effect is mixed from. Sizes and reaches are in world units.</summary>
public static class Particles
{
    public static readonly Color Flame = Color.Hex(0xff8a2a);
    public static readonly Color Ember = Color.Hex(0xe0381c);
    public static readonly Color Frost = Color.Hex(0xa8e6ff);
    public static readonly Color Spirit = Color.Hex(0x9dffe4);
    public static readonly Color Slowness = Color.Hex(0xb48cff);
    public static readonly Color Soot = Color.Hex(0x75658a, 0.55f);

    private const float DRAG = 7;
    private const float AS_GOOD_AS_FOREVER = 1e7f;

    /// <summary>Gives a layer the colour of the ball that bursts.</summary>
    public static ParticleSettings Accented(this ParticleSettings layer) => layer with { TakesAccent = true };

    /// <summary>A soft light that is there at once and dies away.</summary>
    public static ParticleSettings Flash(Color color, float size, float seconds) =>
        Swell("effects/glow", color, size, size, seconds) with { FadeOut = 0.8f };

    /// <summary>One picture that swells from one width to another as it fades.</summary>
    public static ParticleSettings Swell(string picture, Color color, float from, float to, float seconds) =>
        new(Assets.Sprite(picture))
        {
            Burst = 1,
            Size = from,
            Growth = to / from,
            StartLifetime = seconds,
            StartColor = color,
            FadeOut = 0.65f,
        };

    /// <summary>Pieces thrown out all round, which slow down and shrink.</summary>
    public static ParticleSettings Spray(string picture, Color color, int count, Between size, float reach, float seconds) =>
        new(Assets.Sprite(picture))
        {
            Burst = count,
            Size = size,
            Growth = 0.45f,
            Radius = (0.05f, 0.2f),
            Speed = (reach * DRAG * 0.45f, reach * DRAG),
            Drag = DRAG,
            StartLifetime = seconds,
            StartColor = color,
            FadeOut = 0.4f,
        };

    /// <summary>Lines of light that point the way they fly.</summary>
    public static ParticleSettings Streaks(Color color, int count, float reach, float seconds) =>
        Spray("effects/streak", color, count, (reach * 0.4f, reach * 0.65f), reach, seconds) with { FacesDirection = true };

    /// <summary>Solid pieces that tumble and fall.</summary>
    public static ParticleSettings Debris(string picture, Color color, int count, float reach, float seconds) =>
        Spray(picture, color, count, (0.13f, 0.22f), reach, seconds) with
        {
            Rotation = (0, 360),
            Spin = (-500, 500),
            Gravity = new Vector2(0, -3),
            IsAdditive = false,
        };

    /// <summary>Drops of paint. A droplet's tip is its top, and trails behind it.</summary>
    public static ParticleSettings AsPaint(this ParticleSettings drops) =>
        drops with { FacesDirection = true, Rotation = 90, IsAdditive = false };

    /// <summary>Puffs that billow out and drift upward.</summary>
    public static ParticleSettings Smoke(Color color, int count, float reach, float seconds) =>
        Spray("effects/smoke", color, count, (0.35f, 0.55f), reach, seconds) with
        {
            Growth = 1.8f,
            Rotation = (0, 360),
            Spin = (-60, 60),
            Gravity = new Vector2(0, 1.2f),
            FadeIn = 0.15f,
            FadeOut = 0.7f,
            IsAdditive = false,
        };

    /// <summary>Pieces that keep coming for as long as the effect plays.</summary>
    public static ParticleSettings Stream(string picture, Color color, float rate, Between size, float seconds) =>
        new(Assets.Sprite(picture))
        {
            Rate = rate,
            Loops = true,
            Size = size,
            Growth = 0.4f,
            StartLifetime = seconds,
            StartColor = color,
            FadeIn = 0.15f,
        };

    /// <summary>One picture at its own size, which stays for as long as the effect plays.</summary>
    public static ParticleSettings Steady(string picture, float spin = 0)
    {
        var sprite = Assets.Sprite(picture);
        return new(sprite)
        {
            Burst = 1,
            Size = sprite.WorldSize.X,
            Spin = spin,
            StartLifetime = AS_GOOD_AS_FOREVER,
            FadeOut = 0,
            IsAdditive = false,
        };
    }
}
