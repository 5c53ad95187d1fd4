namespace Vantorra;

/// <summary>Which clip reaches into a gap, and at what normalised time of its own.</summary>
/// <param name="IsHeld">The clip's exact start or end value is meant, whatever its ease makes of that time.</param>
public readonly record struct VtGapExtrapolateResult<TClip>(TClip Clip, float Time, bool IsHeld);
