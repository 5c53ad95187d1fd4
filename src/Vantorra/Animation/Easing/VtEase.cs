namespace Vantorra;

/// <summary>Turns a clip's normalised time into eased progress; only back and elastic differ from the engine's eases.</summary>
public static class VtEase
{
    public const float BackDefaultMagnitude = Easing.DefaultOvershoot;
    public const float ElasticDefaultMagnitude = 0.7f;

    /// <param name="m">The magnitude of a back or elastic ease; a negative one means the default.</param>
    public static float Ease(float t, VtEaseType type, float m = -1, Curve? customCurve = null) =>
        type switch
        {
            VtEaseType.Linear => t,
            VtEaseType.QuadIn => Motor.Ease.InQuad.Evaluate(t),
            VtEaseType.QuadOut => Motor.Ease.OutQuad.Evaluate(t),
            VtEaseType.QuadInOut => Motor.Ease.InOutQuad.Evaluate(t),
            VtEaseType.CubicIn => Motor.Ease.InCubic.Evaluate(t),
            VtEaseType.CubicOut => Motor.Ease.OutCubic.Evaluate(t),
            VtEaseType.CubicInOut => Motor.Ease.InOutCubic.Evaluate(t),
            VtEaseType.QuartIn => Motor.Ease.InQuart.Evaluate(t),
            VtEaseType.QuartOut => Motor.Ease.OutQuart.Evaluate(t),
            VtEaseType.QuartInOut => Motor.Ease.InOutQuart.Evaluate(t),
            VtEaseType.QuintIn => Motor.Ease.InQuint.Evaluate(t),
            VtEaseType.QuintOut => Motor.Ease.OutQuint.Evaluate(t),
            VtEaseType.QuintInOut => Motor.Ease.InOutQuint.Evaluate(t),
            VtEaseType.SineIn => Motor.Ease.InSine.Evaluate(t),
            VtEaseType.SineOut => Motor.Ease.OutSine.Evaluate(t),
            VtEaseType.SineInOut => Motor.Ease.InOutSine.Evaluate(t),
            VtEaseType.ExpoIn => Motor.Ease.InExpo.Evaluate(t),
            VtEaseType.ExpoOut => Motor.Ease.OutExpo.Evaluate(t),
            VtEaseType.ExpoInOut => Motor.Ease.InOutExpo.Evaluate(t),
            VtEaseType.CircIn => Motor.Ease.InCirc.Evaluate(t),
            VtEaseType.CircOut => Motor.Ease.OutCirc.Evaluate(t),
            VtEaseType.CircInOut => Motor.Ease.InOutCirc.Evaluate(t),
            VtEaseType.BackIn => BackIn(t, m),
            VtEaseType.BackOut => BackOut(t, m),
            VtEaseType.BackInOut => BackInOut(t, m),
            VtEaseType.ElasticIn => ElasticIn(t, m),
            VtEaseType.ElasticOut => ElasticOut(t, m),
            VtEaseType.ElasticInOut => ElasticInOut(t, m),
            VtEaseType.BounceIn => Motor.Ease.InBounce.Evaluate(t),
            VtEaseType.BounceOut => Motor.Ease.OutBounce.Evaluate(t),
            VtEaseType.BounceInOut => Motor.Ease.InOutBounce.Evaluate(t),
            VtEaseType.CustomCurve => customCurve?.Evaluate(t) ?? t,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    public static float BackIn(float t, float magnitude) => Motor.Ease.InBack.Evaluate(t, Overshoot(magnitude));

    public static float BackOut(float t, float magnitude) => Motor.Ease.OutBack.Evaluate(t, Overshoot(magnitude));

    public static float BackInOut(float t, float magnitude) =>
        Motor.Ease.InOutBack.Evaluate(t, 1.525f * Overshoot(magnitude));

    public static float ElasticIn(float t, float magnitude) => t is 0 or 1 ? t : -Spring(t - 1, magnitude);

    /// <summary>Runs at double speed, so it has come to rest by half time.</summary>
    public static float ElasticOut(float t, float magnitude) => t is 0 or 1 ? t : Spring(2 * t, magnitude) + 1;

    public static float ElasticInOut(float t, float magnitude) =>
        t switch
        {
            0 or 1 => t,
            < 0.5f => -Spring(2 * t - 1, magnitude) / 2,
            _ => Spring(2 * t - 1, magnitude) / 2 + 1,
        };

    private static float Overshoot(float magnitude) => magnitude < 0 ? BackDefaultMagnitude : magnitude;

    private static float Spring(float u, float magnitude)
    {
        // A magnitude of 1 or more would leave no period at all.
        var period = MathF.Max(1 - (magnitude < 0 ? ElasticDefaultMagnitude : magnitude), 0.01f);
        return MathF.Pow(2, -10 * MathF.Abs(u)) * MathF.Sin((u - period / 4) * MathF.Tau / period);
    }
}
