/*
 * Holds preset particle settings as shared static values, built once when the type initialises.
 * Three presets emit a single burst, while the looping one emits at a rate. Static initialisers
 * run in textual order, so the shared colours and curve must stay above the styles that read them.
 */
namespace LexmoorSolitaire;

/// <summary>The looks of the game's particles; vary one with a <c>with</c> expression.</summary>
public static class ParticleStyles
{
    private static readonly Color[] Glints = [Color.White, Color.FromHex("#fff3b8"), Color.FromHex("#ffe680")];
    /// <summary>
    /// Size grows from nothing to full at 30% of a particle's life, then shrinks back to nothing,
    /// so particles neither pop in nor vanish abruptly.
    /// </summary>
    private static readonly Curve Glint = Curve.Through((0, 0), (0.3f, 1), (1, 0));

    public static readonly ParticleStyle Sparkle = new()
    {
        Shape = ParticleShape.Sparkle,
        Burst = 16,
        Lifetime = (0.45f, 0.8f),
        Speed = (350, 900),
        Drag = 4.5f,
        Size = (34, 72),
        Spin = (-120, 120),
        SizeOverLife = Glint,
        Colors = Glints,
    };

    public static readonly ParticleStyle Twinkle = new()
    {
        Shape = ParticleShape.Sparkle,
        Rate = 4,
        Loops = true,
        Lifetime = (0.7f, 1.2f),
        Size = (28, 56),
        SizeOverLife = Glint,
        Colors = Glints,
    };

    /// <summary>
    /// The direction range is centred on 90, reaching 55 to either side.
    /// </summary>
    public static readonly ParticleStyle Confetti = new()
    {
        Shape = ParticleShape.Confetti,
        Burst = 90,
        Lifetime = (2f, 3f),
        Direction = (35, 145),
        Speed = (700, 3000),
        Gravity = 1100,
        Drag = 2.6f,
        Size = (22, 34),
        Spin = (-420, 420),
        Colors = [.. new[] { "#ffd966", "#ff8b86", "#6cc8ff", "#8fe05a", "#b89cff" }.Select(Color.FromHex)],
    };

    /// <summary>
    /// Alpha falls from 0.8 to 0 over the particle's life, so the remaining 0.3 of its size is
    /// invisible at the end.
    /// </summary>
    public static readonly ParticleStyle Puff = new()
    {
        Burst = 12,
        Lifetime = (0.3f, 0.5f),
        Speed = (250, 550),
        Drag = 5,
        Size = (40, 80),
        SizeOverLife = Curve.Through((0, 0.5f), (0.3f, 1), (1, 0.3f)),
        AlphaOverLife = Curve.Line(0, 0.8f, 1, 0),
        Colors = [Color.FromHex("#fffdf6"), Color.FromHex("#f6e7c6")],
    };
}
