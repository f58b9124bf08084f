namespace Tarvo.Platform.Rendering;

/// <summary>One kind of particle and how it is emitted, in world units, degrees and seconds.</summary>
public sealed record ParticleSettings(Sprite Sprite)
{
    /// <summary>The number of particles emitted at the start.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, for <see cref="Duration"/> or, when it loops, for ever.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; }

    public bool Loops { get; init; }

    public float StartLifetime { get; init; } = 0.5f;

    /// <summary>How far from the centre a particle starts, in its direction.</summary>
    public Between Radius { get; init; }

    public Between Direction { get; init; } = (0, 360);

    public Between Speed { get; init; }

    /// <summary>How quickly a particle loses its speed; it travels at most its speed divided by this.</summary>
    public float Drag { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>The width of a particle at birth.</summary>
    public Between Size { get; init; } = 0.25f;

    /// <summary>The factor that its size reaches at the end of its life, fast at first.</summary>
    public float Growth { get; init; } = 1;

    public Between Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>Turns the picture's +x toward the particle's direction.</summary>
    public bool FacesDirection { get; init; }

    public Color StartColor { get; init; } = Color.White;

    public Color? EndColor { get; init; }

    /// <summary>Starts in the system's <see cref="ParticleSystem.Accent"/>, when it has one.</summary>
    public bool TakesAccent { get; init; }

    /// <summary>The share of its life over which a particle appears.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of its life over which a particle disappears.</summary>
    public float FadeOut { get; init; } = 0.5f;

    public bool IsAdditive { get; init; } = true;
}
