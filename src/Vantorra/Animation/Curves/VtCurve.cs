namespace Vantorra;

/// <summary>A reusable path: a start on the stage, and an offset from it over time in seconds.</summary>
public class VtCurve(Curve x, Curve y, Vector2 start = default)
{
    public Curve X { get; private set; } = x;
    public Curve Y { get; private set; } = y;
    public Vector2 StartPosition { get; private set; } = start;
    public float Duration => MathF.Max(X.Duration, Y.Duration);

    public virtual void SetCurves(Curve x, Curve y, Vector2 start) => (X, Y, StartPosition) = (x, y, start);

    public Vector2 EvaluatePositionRelative(double time, float inputWeight) =>
        new Vector2(X.Evaluate((float)time), Y.Evaluate((float)time)) * inputWeight;

    public Vector2 EvaluatePositionAbsolute(double time, float inputWeight) =>
        StartPosition + EvaluatePositionRelative(time, inputWeight);

    public float CalculateNormalizedTime(double clipTime) =>
        clipTime <= 0 ? 0 : (float)Math.Min(clipTime / Duration, 1);

    /// <summary>Degrees by which the whole path is turned at a time, if a subclass turns it.</summary>
    public virtual float? EvaluateContainerRotation(double clipTime, float clipWeight) => null;
}
