namespace Vantorra;

/// <summary>A clip that follows a path, by default for as long as the path takes.</summary>
public sealed class VtCurveClip(VtCurve curve) : VtClip
{
    public VtCurve Curve => curve;
    public override double DefaultDuration => curve.Duration;
}
