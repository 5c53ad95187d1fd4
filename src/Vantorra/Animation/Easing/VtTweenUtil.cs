/*
 * Eases t, then interpolates without clamping, so back and elastic eases can pass beyond start or
 * end.
 */
namespace Vantorra;

/// <summary>Eased interpolation between two numbers.</summary>
public static class VtTweenUtil
{
    public static float Tween(
        float t,
        float start,
        float end,
        VtEaseType ease,
        float m = -1,
        Curve? customCurve = null
    ) => MathUtil.LerpUnclamped(start, end, VtEase.Ease(t, ease, m, customCurve));
}
