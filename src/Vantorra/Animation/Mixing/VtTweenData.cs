namespace Vantorra;

/// <summary>The ease of a tween clip.</summary>
public abstract class VtTweenData
{
    public VtEaseType Ease { get; set; } = VtEaseType.Linear;

    /// <summary>The overshoot of a back or elastic ease, as a multiple of the usual one.</summary>
    public float M { get; set; } = 1;

    public Curve? CustomCurve { get; set; }

    public float ActualM =>
        Ease switch
        {
            >= VtEaseType.BackIn and <= VtEaseType.BackInOut => MathF.Max(0, M * VtEase.BackDefaultMagnitude),
            >= VtEaseType.ElasticIn and <= VtEaseType.ElasticInOut => MathF.Max(0, M * VtEase.ElasticDefaultMagnitude),
            _ => 0,
        };

    public float Progress(float t) => VtEase.Ease(t, Ease, ActualM, CustomCurve);
}
