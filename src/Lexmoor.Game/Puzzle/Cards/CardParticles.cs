/*
 * Defines the particle styles of the cards as variations on one another. The wild, key and potion
 * styles copy Trail and replace a few values, so a change to Trail reaches whatever they do not
 * set themselves.
 */
namespace LexmoorSolitaire;

/// <summary>The glints that cards give off.</summary>
internal static class CardParticles
{
    /// <summary>
    /// Has to stay above the styles copied from it, because static fields are initialised in the
    /// order in which they are written.
    /// </summary>
    public static readonly ParticleStyle Trail = ParticleStyles.Twinkle with
    {
        Rate = 22,
        Lifetime = (0.25f, 0.45f),
        Speed = (180, 420),
    };

    /// <summary>A wild card's sparkle, in its own colours.</summary>
    public static readonly ParticleStyle WildSparkle = Trail with
    {
        Colors = [Color.White, Color.FromHex("#d9c2ff"), Color.FromHex("#9fd8ff")],
        Size = (18, 30),
    };

    public static readonly ParticleStyle KeyTrail = Trail with { Rate = 16, Size = (16, 26) };

    public static readonly ParticleStyle PotionTrail = Trail with
    {
        Colors = [Color.FromHex("#e6ccff"), Color.FromHex("#b78cf0"), Color.FromHex("#8fe3c4")],
    };

    public static readonly ParticleStyle Glint = ParticleStyles.Twinkle with { Rate = 0, Loops = false, Size = 72 };

    public static readonly ParticleStyle Landing = ParticleStyles.Sparkle with { Burst = 6, Speed = (250, 600) };
}
