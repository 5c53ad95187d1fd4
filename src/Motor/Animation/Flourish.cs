namespace Motor;

/// <summary>
/// A passing shift, zoom and tilt on top of a node's own placement. Effects animate this, so that they neither
/// fight a layout group nor have to remember the pose to return to.
/// </summary>
public readonly record struct Flourish(Vector2 Offset, Vector2 Scale, float Angle = 0)
{
    public static readonly Flourish None = new(Vector2.Zero, Vector2.One);

    public static Flourish Scaled(float scale) => new(Vector2.Zero, new Vector2(scale));

    public static Flourish Shifted(Vector2 offset) => new(offset, Vector2.One);

    public static Flourish Lerp(Flourish from, Flourish to, float t) =>
        new(
            Vector2.Lerp(from.Offset, to.Offset, t),
            Vector2.Lerp(from.Scale, to.Scale, t),
            MathUtil.LerpUnclamped(from.Angle, to.Angle, t)
        );
}
