namespace Motor;

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Makes a back ease swing a tenth past its end.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Maps progress from 0 to 1 onto eased progress; both ends are exact.</summary>
    public static float Evaluate(this Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        if (t is <= 0 or >= 1)
            return MathUtil.Clamp01(t);
        if (ease <= Ease.Linear)
            return t;

        // Each family is listed as in, out, in-out, and the last two are mirror images of the first.
        var variant = (ease - Ease.InSine) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t, overshoot),
            1 => 1 - In(family, 1 - t, overshoot),
            _ when t < 0.5f => In(family, 2 * t, overshoot) / 2,
            _ => 1 - In(family, 2 - 2 * t, overshoot) / 2,
        };
    }

    /// <summary>Rises from 0 to 1 and falls back along a parabola: the height of a hop.</summary>
    public static float Arc(float t) => 4 * t * (1 - t);

    /// <summary>Swings around 0 and dies away; the first swing reaches about 1.</summary>
    public static float Wobble(float t, int swings) =>
        t >= 1 ? 0 : MathF.Sin(t * MathF.PI * swings) * (1 - t) / (1 - 0.5f / swings);

    private static float In(Ease family, float t, float overshoot) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
            Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
            Ease.InBounce => 1 - Bounce(1 - t),
            _ => throw new ArgumentOutOfRangeException(nameof(family), family, null),
        };

    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (apex, height) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - apex) * (x - apex) + height;
    }
}
