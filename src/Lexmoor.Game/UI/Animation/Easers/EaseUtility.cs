namespace LexmoorSolitaire;

/// <summary>Steps that cover one part in <c>easeValue</c> of the remaining way to a target.</summary>
public static class EaseUtility
{
    private const float ReferenceFrameSeconds = 0.008084024f;

    /// <summary>Scales the step by the frame's length, and never passes the target.</summary>
    public static float ApproachEase(float value, float target, float easeValue)
    {
        var remaining = target - value;
        var step = remaining / easeValue * (Time.Delta / ReferenceFrameSeconds);
        return value + (remaining > 0 ? MathF.Min(step, remaining) : MathF.Max(step, remaining));
    }

    public static float ApproachEaseNoDeltaTime(float value, float target, float easeValue)
    {
        var next = value - (value - target) / easeValue;
        return MathF.Abs(next - target) > MathF.Abs(value - target) ? target : next;
    }
}
