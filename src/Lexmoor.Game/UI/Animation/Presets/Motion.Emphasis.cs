namespace LexmoorSolitaire;

// These draw the eye and end where they began, whatever the node's place, scale or layout.
public static partial class Motion
{
    /// <summary>Swells to <paramref name="peak"/> times its size and settles.</summary>
    public static MotionClip Pulse(Node node, float peak = 1.18f, float duration = 0.3f) =>
        Zoom(node, duration, t => new Vector2(1 + (peak - 1) * Easing.Arc(Ease.OutSine.Evaluate(t))));

    /// <summary>Shakes its head: no.</summary>
    public static MotionClip Shake(Node node, float distance = 20, float duration = 0.4f) =>
        Shift(node, duration, t => Vector2.UnitX * distance * Easing.Wobble(t, 6));

    public static MotionClip Wiggle(Node node, float degrees = 10, float duration = 0.5f) =>
        Tilt(node, duration, t => degrees * Easing.Wobble(t, 5));

    /// <summary>Jumps up and lands with a squash.</summary>
    public static MotionClip Hop(Node node, float height = 50, float duration = 0.5f) =>
        Shift(node, duration * 0.6f, t => Vector2.UnitY * height * Easing.Arc(t))
            .Then(Zoom(node, duration * 0.4f, t => Vector2.One + new Vector2(0.08f, -0.1f) * Easing.Wobble(t, 2)));

    /// <summary>Turns over like a card; <paramref name="swapFace"/> runs while it is edge-on.</summary>
    public static MotionClip Flip(Node node, Action? swapFace = null, float duration = 0.3f) =>
        Zoom(node, duration, t => new Vector2(MathF.Abs(MathF.Cos(t * MathF.PI)), 1 + 0.08f * Easing.Arc(t)))
            .With(Set(() => swapFace?.Invoke()).After(duration / 2));

    /// <summary>Floats gently up and down for ever.</summary>
    public static MotionClip Bob(Node node, float height = 10, float period = 1.8f) =>
        Idling(Shift(node, period, t => Vector2.UnitY * height * Wave(t)), isSlow: height / period <= 8);

    /// <summary>Swells and shrinks for ever, like a button that wants to be pressed.</summary>
    public static MotionClip Breathe(Node node, float peak = 1.06f, float period = 1.4f) =>
        Idling(Zoom(node, period, t => new Vector2(1 + (peak - 1) * Swell(t))), isSlow: (peak - 1) / period <= 0.03f);

    public static MotionClip Sway(Node node, float degrees = 4, float period = 2.4f) =>
        Idling(Tilt(node, period, t => degrees * Wave(t)), isSlow: degrees / period <= 2);

    /// <summary>Turns clockwise for ever, like a spinner or the rays behind a reward.</summary>
    public static MotionClip Spin(Node node, float period = 1) => Tilt(node, period, t => -360 * (t % 1)).Looping();

    /// <summary>Dims and brightens for ever.</summary>
    public static MotionClip Blink(Node node, float dimmest = 0.35f, float period = 1.2f)
    {
        var group = node.GetOrAdd<Group>();
        return Idling(
            Animate(node, period, t => group.Alpha = 1 - (1 - dimmest) * Swell(t)),
            isSlow: (1 - dimmest) / period <= 0.6f
        );
    }

    // A loop this slow moves by about a pixel at most between the frames of ambient motion, which come less often.
    private static MotionClip Idling(MotionClip loop, bool isSlow) => isSlow ? loop.Ambient() : loop.Looping();

    private static float Wave(float t) => MathF.Sin(t % 1 * MathF.Tau);

    private static float Swell(float t) => (1 - MathF.Cos(t * MathF.Tau)) / 2;

    private static MotionClip Zoom(Node node, float duration, Func<float, Vector2> scale) =>
        Animate(node, duration, t => node.Flourish = node.Flourish with { Scale = scale(t) });

    private static MotionClip Shift(Node node, float duration, Func<float, Vector2> offset) =>
        Animate(node, duration, t => node.Flourish = node.Flourish with { Offset = offset(t) });

    private static MotionClip Tilt(Node node, float duration, Func<float, float> angle) =>
        Animate(node, duration, t => node.Flourish = node.Flourish with { Angle = angle(t) });
}
