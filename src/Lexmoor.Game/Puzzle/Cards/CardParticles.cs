namespace LexmoorSolitaire;

/// <summary>The glints that cards give off.</summary>
internal static class CardParticles
{
    public static readonly ParticleStyle Trail = ParticleStyles.Twinkle with
    {
        Rate = 22,
        Lifetime = (0.25f, 0.45f),
        Speed = (180, 420),
    };

    public static readonly ParticleStyle Glint = ParticleStyles.Twinkle with { Rate = 0, Loops = false, Size = 72 };

    public static readonly ParticleStyle Landing = ParticleStyles.Sparkle with { Burst = 6, Speed = (250, 600) };
}
