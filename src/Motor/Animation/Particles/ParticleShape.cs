namespace Motor;

/// <summary>The figure drawn for a particle that has no sprite.</summary>
public enum ParticleShape
{
    Dot,

    /// <summary>A four-pointed glint.</summary>
    Sparkle,

    /// <summary>A scrap of paper that tumbles as it spins.</summary>
    Confetti,
}
