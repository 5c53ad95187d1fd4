namespace Motor;

/// <summary>How a particle system emits, moves and draws its particles. Angles are degrees, 90 pointing up.</summary>
public sealed record ParticleStyle
{
    /// <summary>Particles released at once when a play starts.</summary>
    public int Burst { get; init; }

    /// <summary>Particles released each second for <see cref="Duration"/>, or until stopped when it <see cref="Loops"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; }
    public bool Loops { get; init; }
    public FloatRange Lifetime { get; init; } = 1;
    public FloatRange Speed { get; init; }
    public FloatRange Direction { get; init; } = (0, 360);
    public FloatRange Size { get; init; } = 24;
    public FloatRange Spin { get; init; }

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast speed decays, per second.</summary>
    public float Drag { get; init; }

    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];
    public Curve? SizeOverLife { get; init; }
    public Curve AlphaOverLife { get; init; } = new(new CurveKey(0.7f, 1), new CurveKey(1, 0));
    public ParticleShape Shape { get; init; }
    public Sprite? Sprite { get; init; }
}
