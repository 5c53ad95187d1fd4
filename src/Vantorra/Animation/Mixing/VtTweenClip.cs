namespace Vantorra;

/// <summary>A clip that tweens one number.</summary>
public sealed class VtTweenClip(VtTweenFloatData data) : VtTweenClip<VtTweenFloatData>(data);
