namespace Motor;

/// <summary>Two bounds between which each particle draws its own value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) range) => new(range.Min, range.Max);

    public float Pick(Random random) => MathUtil.Lerp(Min, Max, random.NextSingle());
}
