/*
 * Maps normalised time to progress through one switch, with no state between calls. Simple eases
 * are written in place, the others in helper methods. Overshoot and Period turn the magnitude,
 * negative for the default, into what the back and elastic formulas need. In-out eases join two
 * half-height curves that meet at 0.5 when t is 0.5, so a change to one half must keep that
 * meeting point.
 */
namespace Vantorra;

/// <summary>Turns a clip's normalised time into eased progress.</summary>
/// <remarks>A time outside 0 to 1 goes through the same formulas, so a back ease keeps swinging past its end; the circular
/// eases then give no number.</remarks>
public static class VtEase
{
    public const float BackDefaultMagnitude = Easing.DefaultOvershoot;
    public const float ElasticDefaultMagnitude = 0.7f;
    private const float ShortestPeriod = 0.01f;

    private const float Half = MathF.PI / 2;

    /// <param name="m">The magnitude of a back or elastic ease; a negative one means the default.</param>
    public static float Ease(float t, VtEaseType type, float m = -1, Curve? customCurve = null) =>
        type switch
        {
            VtEaseType.Linear => t,
            VtEaseType.QuadIn => t * t,
            VtEaseType.QuadOut => (2 - t) * t,
            VtEaseType.QuadInOut => t < 0.5f ? 2 * t * t : (4 - 2 * t) * t - 1,
            VtEaseType.CubicIn => t * t * t,
            VtEaseType.CubicOut => Cube(t - 1) + 1,
            VtEaseType.CubicInOut => t < 0.5f ? 4 * t * t * t : (2 * t - 2) * (2 * t - 2) * (t - 1) + 1,
            VtEaseType.QuartIn => Square(t * t),
            VtEaseType.QuartOut => 1 - Square(Square(t - 1)),
            VtEaseType.QuartInOut => t < 0.5f ? 8 * Square(t * t) : 1 - 8 * Square(Square(t - 1)),
            VtEaseType.QuintIn => Square(t * t) * t,
            VtEaseType.QuintOut => Square(Square(t - 1)) * (t - 1) + 1,
            VtEaseType.QuintInOut => t < 0.5f ? 16 * Square(t * t) * t : 16 * Square(Square(t - 1)) * (t - 1) + 1,
            VtEaseType.SineIn => 1 - MathF.Cos(t * Half),
            VtEaseType.SineOut => MathF.Sin(t * Half),
            VtEaseType.SineInOut => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            VtEaseType.ExpoIn => t == 0 ? 0 : MathF.Pow(2, 10 * (t - 1)),
            VtEaseType.ExpoOut => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            VtEaseType.ExpoInOut => ExpoInOut(t),
            VtEaseType.CircIn => 1 - MathF.Sqrt(1 - t * t),
            VtEaseType.CircOut => MathF.Sqrt(1 - Square(t - 1)),
            VtEaseType.CircInOut => CircInOut(2 * t),
            VtEaseType.BackIn => BackIn(t, m),
            VtEaseType.BackOut => BackOut(t, m),
            VtEaseType.BackInOut => BackInOut(t, m),
            VtEaseType.ElasticIn => ElasticIn(t, m),
            VtEaseType.ElasticOut => ElasticOut(t, m),
            VtEaseType.ElasticInOut => ElasticInOut(t, m),
            VtEaseType.BounceIn => 1 - Bounce(1 - t),
            VtEaseType.BounceOut => Bounce(t),
            VtEaseType.BounceInOut => t < 0.5f ? (1 - Bounce(1 - 2 * t)) / 2 : Bounce(2 * t - 1) / 2 + 0.5f,
            VtEaseType.CustomCurve => customCurve?.Evaluate(t) ?? t,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    public static float BackIn(float t, float magnitude)
    {
        // The result is below zero while t is less than s / (s + 1). With s = 1, t = 0.25 gives
        // 0.0625 * (0.5 - 1) = -0.03125. With s = 0 this is plain cubic.
        var s = Overshoot(magnitude);
        return t * t * ((s + 1) * t - s);
    }

    public static float BackOut(float t, float magnitude)
    {
        var s = Overshoot(magnitude);
        // Equals 1 - BackIn(1 - t): with s = 1, t = 0.75 gives 1.03125, the mirror of the dip at
        // 0.25.
        return Square(t - 1) * ((s + 1) * (t - 1) + s) + 1;
    }

    public static float BackInOut(float t, float magnitude)
    {
        // Each half is drawn at half height, which would halve the swing, so the overshoot is
        // raised. With a magnitude of 1.70158 the dip stays about 0.1, as in BackIn.
        var s = 1.525f * Overshoot(magnitude);
        var u = 2 * t;
        return u < 1 ? u * u / 2 * ((s + 1) * u - s) : (Square(u - 2) * ((s + 1) * (u - 2) + s) + 2) / 2;
    }

    public static float ElasticIn(float t, float magnitude)
    {
        // At 0 the formula would leave a residue of up to about 0.001, so both ends are returned
        // exactly.
        if (t is 0 or 1)
            return t;
        var p = Period(magnitude);
        // The shift of p / 4 puts the sine at -1 when t is 1, so the curve arrives at 1 for any
        // period.
        return -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1 - p / 4) * MathF.Tau / p);
    }

    /// <summary>Runs at double speed, so it has come to rest by half time.</summary>
    public static float ElasticOut(float t, float magnitude)
    {
        if (t is 0 or 1)
            return t;
        var p = Period(magnitude);
        // The swing shrinks with 2^(-20t): at t = 0.5 it is at most 2^-10, about 0.001. At t = 0
        // the sine is -1, which gives 0.
        return MathF.Pow(2, -20 * t) * MathF.Sin((2 * t - p / 4) * MathF.Tau / p) + 1;
    }

    public static float ElasticInOut(float t, float magnitude)
    {
        if (t is 0 or 1)
            return t;
        var p = Period(magnitude);
        var u = 2 * t - 1;
        var a = (u - p / 4) * MathF.Tau / p;
        // At the middle u is 0 and the sine is -1, so both branches give 0.5.
        return 2 * t < 1 ? -MathF.Pow(2, 10 * u) * MathF.Sin(a) / 2 : MathF.Pow(2, -10 * u) * MathF.Sin(a) / 2 + 1;
    }

    private static float ExpoInOut(float t)
    {
        // Without this, t = 0 would give 2^-10 / 2, about 0.0005, instead of 0.
        if (t is 0 or 1)
            return t;
        var u = 2 * t - 1;
        return 2 * t < 1 ? MathF.Pow(2, 10 * u) / 2 : (2 - MathF.Pow(2, -10 * u)) / 2;
    }

    /// <summary>
    /// Takes doubled time, 0 to 2; both branches give 0.5 at u = 1.
    /// </summary>
    private static float CircInOut(float u) =>
        u < 1 ? -(MathF.Sqrt(1 - u * u) - 1) / 2 : (MathF.Sqrt(1 - Square(u - 2)) + 1) / 2;

    // Lands on 1 in four hops, each lower than the last.
    private static float Bounce(float t)
    {
        // Equals 2.75 squared, so the first parabola reaches exactly 1 at t = 1 / 2.75.
        const float k = 7.5625f;
        if (t < 1 / 2.75f)
            return k * t * t;
        // Centred between its two landings: it dips to 0.75 and is back at 1 at either end, 0.5 /
        // 2.75 away. The next two dip to 0.9375 and 0.984375.
        if (t < 2 / 2.75f)
            return k * Square(t - 1.5f / 2.75f) + 0.75f;
        if (t < 2.5 / 2.75)
            return k * Square(t - 2.25f / 2.75f) + 0.9375f;
        return k * Square(t - 2.625f / 2.75f) + 0.984375f;
    }

    /// <summary>
    /// Only a negative magnitude picks the default; 0 is kept and means no overshoot.
    /// </summary>
    private static float Overshoot(float magnitude) => magnitude < 0 ? BackDefaultMagnitude : magnitude;

    // A magnitude of 1 or more would leave no period at all; such a setting springs with the shortest period instead.
    private static float Period(float magnitude)
    {
        // A larger magnitude gives quicker swings: 0 gives a period of 1, the default about 0.3,
        // and 1.5 falls back to 0.01.
        var period = 1 - (magnitude < 0 ? ElasticDefaultMagnitude : magnitude);
        return period > 0 ? period : ShortestPeriod;
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
